namespace Engine;

/// <summary>A value over a particle's life (0 = birth, 1 = death), straight lines between keys; immutable.</summary>
public sealed class ParticleCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <summary>Keys in any order; times are clamped to 0..1. No keys means the constant 1.</summary>
    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = [.. sorted.Select(k => Math.Clamp(k.Time, 0f, 1f))];
        _values = [.. sorted.Select(k => k.Value)];
    }

    public static ParticleCurve Linear(float start, float end) => new((0f, start), (1f, end));

    /// <summary>Rises from 0 to 1 over the first <paramref name="fadeIn"/> of life and falls back to 0 over the last <paramref name="fadeOut"/>.</summary>
    public static ParticleCurve FadeInOut(float fadeIn, float fadeOut) =>
        new((0f, 0f), (fadeIn, 1f), (1f - fadeOut, 1f), (1f, 0f));

    public float Evaluate(float t)
    {
        if (_times.Length == 0)
            return 1f;
        if (t <= _times[0])
            return _values[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                var f = span <= 0f ? 1f : (t - _times[i - 1]) / span;
                return _values[i - 1] + (_values[i] - _values[i - 1]) * f;
            }
        }

        return _values[^1];
    }
}
