using System.Numerics;
using Engine;

namespace Veltrane.TestScenes.Gallery;

/// <summary>Small builders for the gallery's nodes; positions are canvas units from the parent's top-left corner, y down.</summary>
internal static class GalleryKit
{
    public static readonly Color Ink = Color.FromHex("#3A2F5B");
    public static readonly Color Cream = Color.FromHex("#FFF6E8");

    /// <summary>A child whose rectangle starts <paramref name="x"/>, <paramref name="y"/> from the parent's top-left corner; pivot at its centre.</summary>
    public static Node Place(Node parent, string name, float x, float y, float w, float h)
    {
        var node = parent.AddChild(name);
        node.AnchorMin = node.AnchorMax = new Vector2(0, 1);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(w, h);
        node.AnchoredPosition = new Vector2(x + w / 2, -(y + h / 2));
        return node;
    }

    /// <summary>A rounded panel, with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> when they differ.</summary>
    public static Image Panel(Node node, Color top, Color bottom, float radius)
    {
        var image = node.AddComponent<Image>();
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        if (top == bottom)
        {
            image.Color = top;
            return image;
        }

        var gradient = node.AddComponent<GradientEffect>();
        gradient.Direction = Engine.Rendering.GradientDirection.Vertical;
        gradient.SetColors(top, bottom);
        return image;
    }

    public static Image Panel(Node node, Color color, float radius) => Panel(node, color, color, radius);

    public static Label Text(Node parent, string name, string text, float size, Color color, HorizontalTextAlignment align = HorizontalTextAlignment.Center)
    {
        var node = parent.AddChild(name).Stretch();
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = align;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.CapHeightCentering = true;
        label.RaycastTarget = false;
        return label;
    }
}
