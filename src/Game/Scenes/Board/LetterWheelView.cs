using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The letter wheel as the game screen places it: a translucent disc of radius 310 with a thin
/// ring, the trail under the letters, and a layout table that keeps the letters large (font 120
/// on a circle of radius about 196) without letting their selected circles touch.
/// </summary>
public static class LetterWheelView
{
    public const float DiscSize = 620f;

    /// <summary>Per letter count: letter scale, container edge (twice the circle radius) and selection radius.</summary>
    public static List<LetterWheel.LetterScaleInfo> ScaleTable() =>
    [
        Entry(3, 1.15f, 360f, 82f),
        Entry(4, 1.1f, 380f, 78f),
        Entry(5, 1f, 392f, 72f),
        Entry(6, 0.95f, 400f, 68f),
        Entry(7, 0.85f, 410f, 62f),
    ];

    /// <summary>Builds and initializes a wheel centred on <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static LetterWheel Create(Node parent, Vector2 position)
    {
        var node = parent.AddChild("LetterWheel");
        node.AnchoredPosition = position;
        node.SizeDelta = new Vector2(DiscSize, DiscSize);

        var disc = node.AddComponent<TileFace>();
        disc.CornerRadius = DiscSize / 2f;
        disc.FaceLighten = 0.1f;
        disc.FillAlpha = 0.45f;
        disc.HighlightAlpha = 0.12f;
        disc.BorderAlpha = 0.7f;
        disc.BorderWidth = 4f;

        var ring = node.AddChild("Ring");
        ring.SizeDelta = new Vector2(DiscSize - 28f, DiscSize - 28f);
        var ringImage = ring.AddComponent<Image>();
        ringImage.CornerRadius = (DiscSize - 28f) / 2f;
        ringImage.Outline = 2f;
        ringImage.Color = new Color(1f, 1f, 1f, 0.35f);
        ringImage.RaycastTarget = false;

        var container = node.AddChild("LettersContainer");
        container.SizeDelta = new Vector2(392f, 392f);

        var wheel = node.AddComponent<LetterWheel>();
        wheel.BackgroundImage = disc;
        wheel.LettersContainer = container;
        wheel.UiLine = UILineTemplate.Create(node);
        wheel.LetterUITemplate = LetterWheelItemTemplate.Create();
        wheel.LineFollowsFinger = true;
        wheel.ScaleInfos = ScaleTable();
        wheel.Initialize();
        return wheel;
    }

    private static LetterWheel.LetterScaleInfo Entry(int count, float scale, float size, float threshold) => new()
    {
        LetterCount = count,
        LetterScale = scale,
        RectTransformSize = size,
        SelectThreshold = threshold,
    };
}
