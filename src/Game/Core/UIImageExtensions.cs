using Engine;

namespace VeltraneLab;

/// <summary>One-value changes of a graphic.</summary>
public static class UIImageExtensions
{
    /// <summary>Colour alpha = <paramref name="value"/>; red, green and blue unchanged.</summary>
    public static void SetAlpha(this Graphic graphic, float value) => graphic.Color = graphic.Color.WithAlpha(value);
}
