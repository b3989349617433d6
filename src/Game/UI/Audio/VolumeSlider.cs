using System.Numerics;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// A horizontal volume slider: a rounded track, a filled part and a round knob. A press or drag
/// anywhere on it sets the value from the pointer's position, the mouse wheel moves it in steps.
/// It is dimmed (still usable) while its sound or music switch is off.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IScrollHandler
{
    public static readonly Vector2 Size = new(300f, 64f);

    /// <summary>How far one notch of the mouse wheel moves the value.</summary>
    public const float WheelStep = 0.05f;

    private const float KnobSize = 56f;
    private const float TrackHeight = 20f;
    private const float DimmedAlpha = 0.5f;

    private float _value = 1f;
    private bool? _shownActive;

    public required Node Fill { get; init; }

    public required Node Knob { get; init; }

    public required AlphaGroup Group { get; init; }

    /// <summary>Whether the switch this volume belongs to is on; polled each frame for the dimmed look.</summary>
    public required Func<bool> IsActive { get; init; }

    /// <summary>The value, 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            var travel = Size.X - KnobSize;
            Knob.AnchoredPosition = new Vector2(KnobSize / 2f + travel * _value, 0f);
            Fill.SizeDelta = new Vector2(KnobSize / 2f + travel * _value, TrackHeight);
        }
    }

    /// <summary>Raised with the new value while the player moves the slider.</summary>
    public event Action<float>? Changed;

    /// <summary>Raised when the player lets go (the sound slider plays a sample at the new level).</summary>
    public event Action<float>? Released;

    /// <summary>Builds a slider under <paramref name="parent"/>, right-aligned in it.</summary>
    public static VolumeSlider Create(Node parent, string name, Func<bool> isActive)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = Size;
        node.AnchorMin = node.AnchorMax = new Vector2(1f, 0.5f);
        node.Pivot = new Vector2(1f, 0.5f);
        var group = node.AddComponent(new AlphaGroup());
        // The whole slider takes the pointer, so a press beside the thin track still counts.
        node.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });

        var track = node.AddChild("Track");
        track.SizeDelta = new Vector2(Size.X - KnobSize / 2f, TrackHeight);
        track.AddComponent(new Image { Color = Color.FromHex("#C9CADB"), CornerRadius = TrackHeight / 2f, RaycastTarget = false });

        var fill = node.AddChild("Fill");
        fill.AnchorMin = fill.AnchorMax = new Vector2(0f, 0.5f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent(new Image { Color = Color.FromHex("#4CC25A"), CornerRadius = TrackHeight / 2f, RaycastTarget = false });

        var knob = node.AddChild("Knob");
        knob.AnchorMin = knob.AnchorMax = new Vector2(0f, 0.5f);
        knob.SizeDelta = new Vector2(KnobSize, KnobSize);
        knob.AddComponent(new Image { Color = Color.White, CornerRadius = KnobSize / 2f, RaycastTarget = false });
        knob.AddChild("Ring").Stretch().AddComponent(new Image { Color = Color.FromHex("#9A9BB5"), CornerRadius = KnobSize / 2f, Outline = 3f, RaycastTarget = false });

        return node.AddComponent(new VolumeSlider { Fill = fill, Knob = knob, Group = group, IsActive = isActive });
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    public void OnPointerUp(PointerEvent e) => Released?.Invoke(_value);

    public void OnScroll(PointerEvent e)
    {
        if (e.ScrollDelta == 0)
            return;
        Value = _value + Math.Sign(e.ScrollDelta) * WheelStep;
        Changed?.Invoke(_value);
        Released?.Invoke(_value);
    }

    protected override void Update()
    {
        var active = IsActive();
        if (_shownActive == active)
            return;
        _shownActive = active;
        Group.Alpha = active ? 1f : DimmedAlpha;
    }

    private void SetFromPointer(Vector2 world)
    {
        var local = Node.InverseTransformPoint(world);
        var travel = Size.X - KnobSize;
        // Local x runs from -width/2 at the left edge (the pivot is at the right, the rect centred on it).
        var fromLeft = local.X - Node.Rect.X - KnobSize / 2f;
        Value = fromLeft / travel;
        Changed?.Invoke(_value);
    }
}
