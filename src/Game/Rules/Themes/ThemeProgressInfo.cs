namespace VeltraneLab;

/// <summary>Progress towards a theme's unlock: <see cref="Value"/> of <see cref="Goal"/> common levels.</summary>
public sealed class ThemeProgressInfo
{
    public int Value { get; set; }

    public int Goal { get; set; }

    /// <summary>
    /// The bar's fraction, min(value, goal) ÷ goal, kept within 0..1. A goal of 0 or less (a theme
    /// unlocked from the start, or two themes with the same unlock level) is reached: 1.
    /// </summary>
    public float Progress => Goal <= 0 ? 1f : Math.Clamp(Math.Min(Value, Goal) / (float)Goal, 0f, 1f);
}
