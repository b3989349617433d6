/*
 * Assembles raised shapes as node trees, back to front: shadow, edge, face, then highlight and
 * border as children of the face, so they move with it when it sinks. The public builders call
 * Raised directly or through RoundButton, put their content under the returned face, and use
 * MakeButton to make the root clickable.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

// The raised shape every button, pill and card is made of.
public static partial class UiKit
{
    /// <summary>
    /// Glyph colour on looks whose text is UiPalette.DarkText; other looks tint the glyph with
    /// their text colour.
    /// </summary>
    private static readonly Color IconTint = Color.FromHex("#2E8FA0");

    /// <summary>
    /// Builds shadow, edge and face. The root takes the pointer over its rectangle (the shadow is its
    /// graphic); the face covers the top, <paramref name="depth"/> shorter than the edge.
    /// </summary>
    private static (Node Root, Node Face) Raised(Node parent, string name, Vector2 size, RaisedColors colors, float radius, float depth)
    {
        var root = parent.AddChild(name);
        root.SizeDelta = size;
        root.AddComponent(new SoftShadow
        {
            CornerRadius = radius,
            Spread = Math.Clamp(size.Y * 0.22f, 10f, 28f),
            Offset = new Vector2(0f, -Math.Clamp(size.Y * 0.08f, 6f, 16f)),
        });

        var edge = root.AddChild("Edge");
        edge.Stretch();
        edge.AddComponent(new Image { Color = colors.Edge, CornerRadius = radius, RaycastTarget = false });

        var face = root.AddChild("Face");
        face.Stretch();
        // Shrinking by depth and moving up by half of it keeps the top edges aligned: at height
        // 100 and depth 10 the face is 90 high and 10 units of edge show below.
        face.SizeDelta = new Vector2(0f, -depth);
        face.AnchoredPosition = new Vector2(0f, depth / 2f);
        face.AddComponent(new Image { CornerRadius = radius, RaycastTarget = false });
        face.AddComponent(new GradientEffect { StartColor = colors.Top, EndColor = colors.Bottom });

        // Gap between highlight and face rim, growing with the corner radius: radius 32 gives
        // 5.76.
        var inset = Math.Clamp(radius * 0.18f, 3f, 10f);
        var highlight = face.AddChild("Highlight");
        highlight.AnchorMin = new Vector2(0f, 2f / 3f);
        highlight.AnchorMax = Vector2.One;
        highlight.SizeDelta = new Vector2(-2f * inset, -inset);
        // Moving down by half the height lost puts the whole gap at the top and leaves the lower
        // end at two thirds of the face.
        highlight.AnchoredPosition = new Vector2(0f, -inset / 2f);
        var top = Math.Max(0f, radius - inset);
        highlight.AddComponent(new Image { Radii = new Vector4(top, top, top * 0.5f, top * 0.5f), RaycastTarget = false });
        highlight.AddComponent(new GradientEffect { StartColor = Color.White.WithAlpha(0.42f), EndColor = Color.White.WithAlpha(0f) });

        var border = face.AddChild("Border");
        border.Stretch();
        border.AddComponent(new Image { Color = Color.White.WithAlpha(0.28f), CornerRadius = radius, Outline = 3f, RaycastTarget = false });
        return (root, face);
    }

    private static (UIButton Button, Node Face) RoundButton(Node parent, string name, float diameter, RaisedColors colors)
    {
        var depth = Math.Clamp(diameter * 0.08f, 4f, 10f);
        var (root, face) = Raised(parent, name, new Vector2(diameter, diameter + depth), colors, diameter / 2f, depth);
        // The circle's centre is where the caller places the button.
        root.Pivot = new Vector2(0.5f, (depth + diameter / 2f) / (diameter + depth));
        return (MakeButton(root, face), face);
    }

    private static UIButton MakeButton(Node root, Node face)
    {
        // The button's own transition is off because RaisedButtonLook shows the states. Add the
        // button first: the look searches the node for it in Awake and stays inert without one.
        var button = root.AddComponent(new UIButton { Transition = ButtonTransition.None });
        root.AddComponent(new RaisedButtonLook { Face = face, PressDepth = Depth * 0.6f });
        return button;
    }

    /// <summary>
    /// A square image whose corner radius is half its side; it ignores the pointer, so it can
    /// decorate a button.
    /// </summary>
    private static Node Circle(Node parent, string name, float diameter, Color color)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(diameter, diameter);
        node.AddComponent(new Image { Color = color, CornerRadius = diameter / 2f, RaycastTarget = false });
        return node;
    }
}
