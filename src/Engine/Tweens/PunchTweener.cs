namespace Engine.Tweens;

/// <summary>
/// Kicks a value by <c>punch</c> and lets it swing back and forth around its start with a fading amplitude,
/// ending exactly on the start value.
/// </summary>
internal sealed class PunchTweener<T> : Tweener<T>
    where T : struct
{
    private readonly T _punch;
    private readonly int _swings;
    private readonly float _elasticity;

    /// <param name="vibrato">Swings per second of duration (at least two in all).</param>
    /// <param name="elasticity">0..1: how far a swing goes past the start, against the punch, relative to the punch.</param>
    internal PunchTweener(TweenEngine? engine, Func<T> getter, Action<T> setter, T punch, float duration, int vibrato, float elasticity)
        : base(engine, getter, setter, punch, duration)
    {
        _punch = punch;
        _swings = Math.Max(2, (int)(Math.Max(0, vibrato) * Duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    private protected override void Startup()
    {
        base.Startup();
        EndValue = StartValue;
    }

    private protected override T Evaluate(float eased, int loop)
    {
        if (eased <= 0f || eased >= 1f)
            return StartValue;
        var wave = MathF.Sin(MathF.PI * _swings * eased);
        if (wave < 0f)
            wave *= _elasticity;
        return Ops.Add(StartValue, Ops.Scale(_punch, wave * (1f - eased)));
    }
}
