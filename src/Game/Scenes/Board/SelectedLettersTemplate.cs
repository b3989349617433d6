/*
 * Builds the selected-letters banner as a node tree and hands its parts to the SelectedLetters
 * component. The root keeps a fixed place and size, while its child container carries the alpha,
 * the pill and the layout that follows the text's width. BoardTestDriver then feeds the returned
 * banner from the wheel's events.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The selected-letters banner: an accent pill 96 high, as wide as its letters (72) plus padding,
/// raised with a soft shadow; hidden while nothing is selected.
/// </summary>
public static class SelectedLettersTemplate
{
    public const float Height = 96f;

    /// <summary>Builds the banner under <paramref name="parent"/>, centred on <paramref name="position"/> (anchored, centre anchors).</summary>
    public static SelectedLetters Create(Node parent, Vector2 position)
    {
        var root = parent.AddChild("SelectedLetters");
        root.AnchoredPosition = position;
        root.SizeDelta = new Vector2(900f, Height);
        var banner = root.AddComponent<SelectedLetters>();

        var container = root.AddChild("Container");
        container.SizeDelta = new Vector2(Height * 2f, Height);
        var group = container.AddComponent<AlphaGroup>();
        // Starts transparent, so no empty pill shows before the first letters; the group sits on
        // the container to cover pill and text together.
        group.Alpha = 0f;
        var background = container.AddComponent<TileFace>();
        background.CornerRadius = Height / 2f;
        background.Depth = 8f;
        background.FaceLighten = 0.28f;
        background.HighlightAlpha = 0.3f;
        background.BorderAlpha = 0.25f;
        background.ShadowLayers = 10;
        background.ShadowOffset = 10f;
        background.ShadowSpread = 12f;
        background.RaycastTarget = false;
        var layout = container.AddComponent<HorizontalLayout>();
        // The sides add 112 units to the text's width, so a 300-unit word gives a 412-unit pill;
        // the last 8 matches the face's Depth.
        layout.Padding = new Padding(56f, 56f, 0f, 8f);
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        layout.ChildControlWidth = true;
        var fitter = container.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var minimum = container.AddComponent<LayoutElement>();
        minimum.MinWidth = Height * 2f;

        var textNode = container.AddChild("Text");
        // Width starts at 0 because the layout controls it; the height of 88 leaves out the 8
        // units of depth.
        textNode.SizeDelta = new Vector2(0f, Height - 8f);
        var text = textNode.AddComponent<Label>();
        text.FontSize = 72f;
        text.WordWrap = false;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.CapHeightCentering = true;
        text.RaycastTarget = false;
        text.Color = Color.White;

        // These references must be set before the banner is given letters.
        banner.ContainerRT = container;
        banner.ContainerCG = group;
        banner.BackgroundImage = background;
        banner.SelectedLettersText = text;
        return banner;
    }
}
