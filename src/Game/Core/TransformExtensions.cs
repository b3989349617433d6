using Engine;

namespace VeltraneLab;

/// <summary>One-value changes of a node's rectangle transform.</summary>
public static class TransformExtensions
{
    /// <summary>Anchored position y = <paramref name="value"/>; x unchanged.</summary>
    public static void SetAnchoredPositionY(this Node rectTransform, float value) =>
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = value };

    /// <summary>Upper anchor x = <paramref name="value"/>; y unchanged.</summary>
    public static void SetAnchorMaxX(this Node rectTransform, float value) =>
        rectTransform.AnchorMax = rectTransform.AnchorMax with { X = value };
}
