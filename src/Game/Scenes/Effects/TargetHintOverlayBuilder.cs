using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>The dark overlay of the target-hint selection mode; the board and the target button are lifted onto it.</summary>
public static class TargetHintOverlayBuilder
{
    private static readonly Color Dim = new(0.04f, 0.03f, 0.12f, 0.72f);

    /// <summary>
    /// An inactive overlay stretched over <paramref name="parent"/>. It catches every tap outside
    /// the lifted controls, so only a tile or the target button can be chosen, and it is a
    /// keyboard layer: typing does not reach the wheel below it.
    /// </summary>
    public static Node Build(Node parent)
    {
        var overlay = new Node("TargetHintOverlay");
        overlay.SetActive(false);
        overlay.SetParent(parent, keepWorldPosition: false);
        overlay.Stretch();
        overlay.AddComponent(new Image { Color = Dim, RaycastTarget = true });
        overlay.AddComponent<KeyboardLayer>();
        return overlay;
    }
}
