using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// An on/off switch: a pill that is green with its knob at the right when on, grey with the knob at
/// the left when off. It only shows a state; the row's button decides what a click does.
/// </summary>
public sealed class SettingsSwitch : Component
{
    public static readonly Vector2 Size = new(136f, 72f);

    private static readonly Color OnColor = Color.FromHex("#4CC25A");
    private static readonly Color OffColor = Color.FromHex("#C9CADB");

    private bool _isOn;

    public Image? Track { get; set; }

    public Node? Knob { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            if (Track != null)
                Track.Color = value ? OnColor : OffColor;
            if (Knob != null)
                Knob.AnchoredPosition = new Vector2((value ? 1f : -1f) * (Size.X - Size.Y) / 2f, 0f);
        }
    }

    /// <summary>Builds a switch (with its button, whose tap sound the caller plays) under <paramref name="parent"/>.</summary>
    public static (SettingsSwitch Switch, UIButton Button) Create(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = Size;
        var track = node.AddComponent(new Image { CornerRadius = Size.Y / 2f });
        var knob = node.AddChild("Knob");
        knob.SizeDelta = new Vector2(Size.Y - 12f, Size.Y - 12f);
        knob.AddComponent(new Image { Color = Color.White, CornerRadius = (Size.Y - 12f) / 2f, RaycastTarget = false });
        var button = node.AddComponent(new UIButton { Transition = ButtonTransition.None, TapSound = null });
        var view = node.AddComponent(new SettingsSwitch { Track = track, Knob = knob });
        view.IsOn = false;
        return (view, button);
    }
}
