namespace Engine;

/// <summary>A range of values a particle draws from at random; a single number converts to a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> between the ends (0 = <see cref="Min"/>, 1 = <see cref="Max"/>).</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;
}
