using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// A scroll view that two fingers can also zoom, between <see cref="MinZoom"/> and <see cref="MaxZoom"/>.
/// The content's scale eases towards <see cref="CurrentZoom"/>, about the point between the fingers,
/// so what is under them stays there. On the desktop Ctrl and the mouse wheel zoom about the pointer.
/// While a pinch runs (and until every finger is lifted) the content is not panned.
/// </summary>
public sealed class PinchableScrollRect : ScrollView
{
    private bool _isPinching;
    private bool _blockPan;
    private float _initialPinchDistance;
    private float _initialZoom;
    private Vector2? _zoomAnchor;

    public float MinZoom { get; set; } = 1f;

    public float MaxZoom { get; set; } = 2f;

    /// <summary>How quickly the content's scale follows <see cref="CurrentZoom"/> (share per second).</summary>
    public float ZoomLerpSpeed { get; set; } = 10f;

    /// <summary>The zoom the content's scale moves towards; kept within the zoom range.</summary>
    public float CurrentZoom { get; set; } = 1f;

    /// <summary>Ignore fingers and the wheel for zooming.</summary>
    public bool Locked { get; set; }

    /// <summary>Zoom added by one wheel notch with Ctrl held.</summary>
    public float WheelZoomStep { get; set; } = 0.1f;

    /// <summary>Scale differences smaller than this are left alone.</summary>
    public float PinchThreshold { get; set; } = 0.001f;

    /// <summary>Pan sideways while the content is zoomed in (it is as wide as the view otherwise).</summary>
    public bool PanSideways { get; set; } = true;

    public bool IsPinching => _isPinching;

    public bool IsPanBlocked => _blockPan;

    /// <summary>Raised after a drag of the content ends.</summary>
    public event Action? OnReleasedDrag;

    /// <summary>Back to the smallest zoom at once, the content at its normal size.</summary>
    public void ResetZoom()
    {
        CurrentZoom = MinZoom;
        _isPinching = false;
        _zoomAnchor = null;
        if (Content != null)
            Content.LocalScale = new Vector3(MinZoom, MinZoom, MinZoom);
    }

    /// <summary>The distance between two screen points, in the content's own units.</summary>
    public float Distance(Vector2 pos1, Vector2 pos2)
    {
        if (Content == null)
            return Vector2.Distance(pos1, pos2);
        return Vector2.Distance(Content.InverseTransformPoint(pos1), Content.InverseTransformPoint(pos2));
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        OnReleasedDrag?.Invoke();
    }

    /// <summary>The wheel scrolls; with Ctrl held it zooms about the pointer instead.</summary>
    public override void OnScroll(PointerEvent e)
    {
        var input = World?.Input;
        if (input != null && (input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl)))
        {
            if (!Locked && e.ScrollDelta != 0)
            {
                CurrentZoom = ClampZoom(CurrentZoom + e.ScrollDelta * WheelZoomStep);
                _zoomAnchor = e.Position;
                CommonLogger.Log(string.Create(CultureInfo.InvariantCulture, $"Zoom: {CurrentZoom:0.0#} on {Node.Name}"));
            }

            return;
        }

        base.OnScroll(e);
    }

    protected override void Awake()
    {
        base.Awake();
        if (World is { } world)
            world.Input.MultiTouchEnabled = true;
    }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (_isPinching || _blockPan)
            return;
        base.SetContentAnchoredPosition(position);
    }

    protected override void Update()
    {
        base.Update();
        if (World is not { } world || Locked)
            return;
        Pinch(world.Input);
        var content = Content;
        CurrentZoom = ClampZoom(CurrentZoom);
        if (content == null)
            return;
        var scale = content.LocalScale.X;
        if (MathF.Abs(scale - CurrentZoom) > PinchThreshold)
        {
            var t = Math.Clamp(ZoomLerpSpeed * world.Clock.UnscaledDeltaTime, 0f, 1f);
            scale += (CurrentZoom - scale) * t;
            ScaleAbout(content, scale);
        }

        // Sideways only while zoomed in: at the normal size the content is as wide as the view.
        var zoomed = scale > Math.Min(MinZoom, MaxZoom) + PinchThreshold;
        if (zoomed != Horizontal && PanSideways)
        {
            Horizontal = zoomed;
            if (!zoomed)
                content.AnchoredPosition = content.AnchoredPosition with { X = 0f };
        }
    }

    private void Pinch(InputSystem input)
    {
        if (input.TouchCount == 2 && Content != null)
        {
            var a = input.GetTouch(0).Position;
            var b = input.GetTouch(1).Position;
            var distance = Distance(a, b) * Content.LocalScale.X;
            if (!_isPinching)
            {
                // Two fingers on one spot give no distance to compare with: wait until they part.
                if (!(distance > PinchThreshold))
                    return;
                _isPinching = true;
                _initialPinchDistance = distance;
                _initialZoom = ClampZoom(CurrentZoom);
                _blockPan = true;
                StopMovement();
            }

            CurrentZoom = ClampZoom(_initialZoom * (distance / _initialPinchDistance));
            _zoomAnchor = (a + b) / 2f;
            return;
        }

        _isPinching = false;
        if (input.TouchCount == 0)
            _blockPan = false;
    }

    /// <summary>Sets the content's scale, moving it so the zoom's anchor point stays where it is.</summary>
    private void ScaleAbout(Node content, float scale)
    {
        var anchor = _zoomAnchor;
        var local = anchor is { } a ? content.InverseTransformPoint(a) : Vector2.Zero;
        content.LocalScale = new Vector3(scale, scale, scale);
        if (anchor is not { } world)
            return;
        var viewport = content.Parent ?? Viewport;
        var shift = viewport.InverseTransformPoint(world) - viewport.InverseTransformPoint(content.TransformPoint(local));
        content.AnchoredPosition += shift;
    }

    private float ClampZoom(float zoom)
    {
        var min = Math.Min(MinZoom, MaxZoom);
        var max = Math.Max(MinZoom, MaxZoom);
        return float.IsFinite(zoom) ? Math.Clamp(zoom, min, max) : min;
    }
}
