/*
 * Turns raw pointer presses, moves, releases and wheel turns into calls on the handler interfaces
 * of components. Each entry point first updates the one shared PointerEvent, which handlers
 * receive as the same instance, and then raycasts for the node under the position. A press
 * captures its down, click and drag handlers in fields; moves and the release go to those captured
 * handlers, wherever the pointer is by then. Hover is tracked apart from the press, as the hit
 * node plus its ancestors.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Pointer routing: press capture, drag, click, hover and wheel.</summary>
public sealed partial class InputSystem
{
    private readonly PointerEvent _pointer = new();
    private readonly List<Node> _hovered = [];
    private readonly List<Node> _hoverScratch = [];
    private bool _isPressed;
    private IPointerDownHandler? _downHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private Component? _dragOwner;

    /// <summary>The current pointer state (position, press target, drag).</summary>
    public PointerEvent Pointer => _pointer;

    public bool IsPointerPressed => _isPressed;

    private void PointerDown(Vector2 position, int button)
    {
        // A press while another is held first completes the old one, so its handlers get their
        // release and drag end before the capture is overwritten.
        if (_isPressed)
            PointerUp(position);
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        _pointer.PressPosition = position;
        _pointer.Button = button;
        _pointer.IsDragging = false;
        _pointer.ScrollDelta = 0;
        var hit = Raycast(position);
        _pointer.Hit = hit;
        UpdateHover(hit);
        _isPressed = true;
        _downHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _dragOwner = null;
        _pointer.PressTarget = hit;
        // A press on nothing, or on a node that is not interactable, still counts as pressed but
        // captures no handler, so moves only update hover.
        if (hit == null || !IsInteractable(hit))
            return;

        _downHandler = FindHandler<IPointerDownHandler>(hit);
        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit);
        _dragOwner = _dragHandler as Component;
        _pointer.PressTarget = (_downHandler as Component)?.Node ?? (_clickHandler as Component)?.Node ?? hit;
        _downHandler?.OnPointerDown(_pointer);
    }

    private void PointerMove(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        var hit = Raycast(position);
        _pointer.Hit = hit;
        UpdateHover(hit);
        if (!_isPressed || _dragHandler == null)
            return;
        // A drag owner disabled mid-press loses the capture until the next press, even if enabled
        // again. IsDragging keeps its value, so a drag already begun still rules out a click.
        if (_dragOwner is { IsActiveAndEnabled: false })
        {
            _dragHandler = null;
            return;
        }

        if (!_pointer.IsDragging)
        {
            // Measured from the press position, not the last move, so many small moves add up to a
            // drag.
            if (Vector2.Distance(position, _pointer.PressPosition) < DragThreshold)
                return;
            _pointer.IsDragging = true;
            (_dragHandler as IBeginDragHandler)?.OnBeginDrag(_pointer);
        }

        _dragHandler?.OnDrag(_pointer);
    }

    private void PointerUp(Vector2 position)
    {
        if (!_isPressed)
            return;
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        var hit = Raycast(position);
        _pointer.Hit = hit;
        _isPressed = false;

        // At most one component gets the release: the down handler if it can take it and is
        // active, otherwise a different, active drag handler.
        if (_downHandler is IPointerUpHandler up && ((Component)_downHandler).IsActiveAndEnabled)
            up.OnPointerUp(_pointer);
        else if (_dragHandler is IPointerUpHandler dragUp && _dragHandler != _downHandler && _dragOwner is { IsActiveAndEnabled: true })
            dragUp.OnPointerUp(_pointer);

        var dragged = _pointer.IsDragging;
        if (dragged && _dragHandler is IEndDragHandler end && _dragOwner is { IsActiveAndEnabled: true })
            end.OnEndDrag(_pointer);

        var click = _clickHandler;
        // A click needs a release without a drag that resolves to the very handler captured at the
        // press.
        if (click != null && !dragged && hit != null && IsInteractable(hit) && FindHandler<IPointerClickHandler>(hit) == click)
            click.OnPointerClick(_pointer);

        _pointer.IsDragging = false;
        _pointer.PressTarget = null;
        _downHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _dragOwner = null;
        // Without a mouse nothing hovers once the pointer lifts, so the whole chain exits.
        if (!_pointer.IsMouse)
            UpdateHover(null);
    }

    private void Scroll(Vector2 position, float delta)
    {
        _pointer.Position = position;
        _pointer.ScrollDelta = delta;
        var hit = Raycast(position);
        if (hit != null && IsInteractable(hit))
            FindHandler<IScrollHandler>(hit)?.OnScroll(_pointer);
        _pointer.ScrollDelta = 0;
    }

    /// <summary>
    /// Compares the old and new chains and notifies only the difference: moving between two
    /// children of one parent exits the first and enters the second, while the parent hears
    /// nothing.
    /// </summary>
    private void UpdateHover(Node? hit)
    {
        _hoverScratch.Clear();
        for (var n = hit; n != null; n = n.Parent)
            _hoverScratch.Add(n);

        // Runs backwards because entries are removed on the way.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var old = _hovered[i];
            if (_hoverScratch.Contains(old))
                continue;
            _hovered.RemoveAt(i);
            foreach (var c in old.Components)
            {
                if (c is IPointerExitHandler exit && c.IsActiveAndEnabled)
                    exit.OnPointerExit(_pointer);
            }
        }

        // The scratch list runs from the hit node upwards, so going backwards enters ancestors
        // before their children.
        for (var i = _hoverScratch.Count - 1; i >= 0; i--)
        {
            var node = _hoverScratch[i];
            if (_hovered.Contains(node))
                continue;
            _hovered.Add(node);
            foreach (var c in node.Components)
            {
                if (c is IPointerEnterHandler enter && c.IsActiveAndEnabled)
                    enter.OnPointerEnter(_pointer);
            }
        }
    }
}
