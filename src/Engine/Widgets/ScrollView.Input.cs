using System.Numerics;
using Engine.Input;

namespace Engine;

/// <summary>Dragging and the wheel.</summary>
public partial class ScrollView : IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != 0 || Content == null)
            return;
        UpdateBounds();
        // From the press, not from where the drag threshold was crossed: the content stays under the finger.
        _pointerStart = Viewport.InverseTransformPoint(e.PressPosition);
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging || Content == null)
            return;
        UpdateBounds();
        var cursor = Viewport.InverseTransformPoint(e.Position);
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent e) => IsDragging = false;

    /// <summary>
    /// The wheel moves the view by <see cref="ScrollSensitivity"/> per notch, a turn away from the user
    /// towards the start (the top, or the left of a horizontal view), and never past the ends.
    /// </summary>
    public virtual void OnScroll(PointerEvent e)
    {
        if (Content == null || e.ScrollDelta == 0)
            return;
        UpdateBounds();
        var step = e.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        var position = Content.AnchoredPosition + delta;
        if (MovementType != ScrollMovement.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition);
        StopMovement();
        SetContentAnchoredPosition(position);
    }
}
