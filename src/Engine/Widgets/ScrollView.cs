using System.Numerics;

namespace Engine;

/// <summary>
/// Scrolls a content node inside a viewport (masked) by dragging, with inertia after release and
/// elastic or clamped ends, and by the mouse wheel. The content is a child of the viewport and is
/// moved by its anchored position; its size usually comes from a layout group and a fitter.
/// Presses on children (buttons) that turn into drags scroll the view and do not click.
/// </summary>
public partial class ScrollView : Component
{
    private Node? _viewport;
    private Vector2 _velocity;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    private bool _pressSeen;

    /// <summary>The node that is scrolled; a child of <see cref="Viewport"/>.</summary>
    public Node? Content { get; set; }

    /// <summary>The visible area; the scroll view's own node unless set.</summary>
    public Node Viewport
    {
        get => _viewport ?? Node;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic end takes to spring back (the smoothing time).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag is released.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting (0 = stops at once).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the frame the content moved or changed size.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>
    /// Where the view is over the content on each axis: 0 = left or bottom end, 1 = right or top end.
    /// Setting it moves the content there and stops any movement on that axis.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>
    /// Builds a scroll view under <paramref name="parent"/>: a stretched "Viewport" with a mask and a
    /// hit area, and a "Content" node spanning the viewport's width, hanging from its top.
    /// </summary>
    public static ScrollView Create(Node parent, string name = "Scroll View")
    {
        var node = parent.AddChild(name);
        var viewport = node.AddChild("Viewport").Stretch();
        viewport.AddComponent<Mask>();
        viewport.AddComponent<HitArea>();
        var content = viewport.AddChild("Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var scroll = node.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>Stops inertia and any spring-back speed.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Moves the content; only the scrolling axes change. Derived views may refuse moves.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        var content = Content;
        var world = World;
        if (content == null || world == null)
            return;
        CatchOnPress(world);
        UpdateBounds();
        var dt = world.Clock.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
                Coast(ref position, axis, Get(offset, axis), dt);
            if (MovementType == ScrollMovement.Clamped)
                position += CalculateOffset(position - content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }

        if (IsDragging && Inertia && dt > 0)
        {
            var dragVelocity = (content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, dragVelocity, Math.Min(1, dt * 10));
        }

        if (!_hasPrevious || _viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || content.AnchoredPosition != _previousPosition)
        {
            var first = !_hasPrevious;
            RememberState();
            if (!first)
                RaiseValueChanged();
        }
    }

    private void Coast(ref Vector2 position, int axis, float offset, float dt)
    {
        if (!IsScrolling(axis))
        {
            Set(ref _velocity, axis, 0);
            return;
        }

        var p = Get(position, axis);
        var speed = Get(_velocity, axis);
        if (MovementType == ScrollMovement.Elastic && offset != 0)
        {
            if (MathF.Abs(offset) < 0.01f)
            {
                // Close enough: land exactly, or the spring would creep for ever.
                p += offset;
                speed = 0;
            }
            else
            {
                p = SmoothDamp(p, p + offset, ref speed, Elasticity, dt);
            }
        }
        else if (Inertia)
        {
            speed *= MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt);
            if (MathF.Abs(speed) < 1)
                speed = 0;
            p += speed * dt;
        }
        else
        {
            speed = 0;
        }

        Set(ref position, axis, p);
        Set(ref _velocity, axis, speed);
    }

    /// <summary>A press on the view catches a list that is still coasting.</summary>
    private void CatchOnPress(World world)
    {
        var pressed = world.Input.IsPointerPressed && IsInsideView(world.Input.Pointer.PressTarget);
        if (pressed && !_pressSeen && !IsDragging)
            StopMovement();
        _pressSeen = pressed;
    }

    private bool IsInsideView(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == Node)
                return true;
        }

        return false;
    }

    private void RememberState()
    {
        _previousViewBounds = _viewBounds;
        _previousContentBounds = _contentBounds;
        _previousPosition = Content!.AnchoredPosition;
        _hasPrevious = true;
    }

    private void RaiseValueChanged()
    {
        try
        {
            ValueChanged?.Invoke(NormalizedPosition);
        }
        catch (Exception e)
        {
            Log.Error($"Could not report the scroll position of '{NodeOrNull?.Path}': {e}");
        }
    }

    private bool IsScrolling(int axis) => axis == 0 ? Horizontal : Vertical;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
