using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A wheel letter: the letter in the game font (120) over a raised accent circle of radius 72 shown
/// while selected, and a soft accent circle shown while the mouse hovers it.
/// </summary>
public static class LetterWheelItemTemplate
{
    /// <summary>Edge of the letter node: the selected circle's diameter.</summary>
    public const float Size = 144f;

    /// <summary>A detached letter node to give the wheel as its letter template.</summary>
    public static LetterWheelItem Create()
    {
        var root = new Node("Letter") { SizeDelta = new Vector2(Size, Size) };
        var item = root.AddComponent<LetterWheelItem>();
        root.AddComponent<HitArea>();

        var hover = root.AddChild("Hover").Stretch().AddComponent<TileFace>();
        hover.CornerRadius = Size / 2f;
        hover.FaceLighten = 0f;
        hover.HighlightAlpha = 0f;
        hover.BorderAlpha = 0.35f;
        hover.RaycastTarget = false;
        hover.Node.SetActive(false);

        var indicator = root.AddChild("SelectedIndicator").Stretch().AddComponent<TileFace>();
        indicator.CornerRadius = Size / 2f;
        indicator.Depth = 8f;
        indicator.FaceLighten = 0.28f;
        indicator.HighlightAlpha = 0.3f;
        indicator.BorderAlpha = 0.25f;
        indicator.ShadowLayers = 8;
        indicator.ShadowOffset = 8f;
        indicator.ShadowSpread = 10f;
        indicator.RaycastTarget = false;
        indicator.Node.SetActive(false);

        var textNode = root.AddChild("Text").Stretch();
        textNode.AnchoredPosition = new Vector2(0f, 4f);
        var text = textNode.AddComponent<Label>();
        text.FontSize = 120f;
        text.WordWrap = false;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.CapHeightCentering = true;
        text.RaycastTarget = false;

        item.LetterText = text;
        item.SelectedIndicator = indicator;
        item.HoverIndicator = hover;
        return item;
    }
}
