using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Keeps its node at the portrait proportions of the reference canvas, centred in its parent and as
/// tall as it: on a wide desktop window the screens stay a phone-shaped column in the middle.
/// </summary>
public sealed class PortraitFrame : Component, ILayoutController
{
    /// <summary>Width over height of the column (1080 ÷ 1920).</summary>
    public float AspectRatio { get; set; } = 1080f / 1920f;

    public void CalculateLayout()
    {
    }

    public void SetLayout()
    {
        var parent = Node.Parent?.Rect ?? Node.Scene?.CanvasRect;
        if (parent is not { Width: > 0, Height: > 0 } rect)
            return;
        var share = Math.Min(1f, rect.Height * AspectRatio / rect.Width);
        Node.AnchorMin = new Vector2((1f - share) / 2f, 0f);
        Node.AnchorMax = new Vector2((1f + share) / 2f, 1f);
        Node.SizeDelta = Vector2.Zero;
    }
}
