namespace Engine;

/// <summary>A colour over a particle's life (0 = birth, 1 = death), blended between keys; immutable.</summary>
public sealed class ParticleGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <summary>Keys in any order; times are clamped to 0..1. No keys means white.</summary>
    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = [.. sorted.Select(k => Math.Clamp(k.Time, 0f, 1f))];
        _colors = [.. sorted.Select(k => k.Color)];
    }

    public static ParticleGradient Linear(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float t)
    {
        if (_times.Length == 0)
            return Color.White;
        if (t <= _times[0])
            return _colors[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                return Color.Lerp(_colors[i - 1], _colors[i], span <= 0f ? 1f : (t - _times[i - 1]) / span);
            }
        }

        return _colors[^1];
    }
}
