namespace Engine.Tweens;

/// <summary>A rotation in degrees that takes the shortest way round in <see cref="RotateMode.Fast"/>.</summary>
internal sealed class RotationTweener : Tweener<float>
{
    private readonly RotateMode _mode;

    internal RotationTweener(TweenEngine? engine, Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode)
        : base(engine, getter, setter, endDegrees, duration)
    {
        _mode = mode;
    }

    private protected override void Startup()
    {
        base.Startup();
        if (_mode != RotateMode.Fast || IsRelative)
            return;

        // Shift the start by whole turns rather than the end, so the last frame still lands exactly on the
        // requested angle.
        StartValue = EndValue - DeltaAngle(StartValue, EndValue);
    }

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    internal static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d < 0f)
            d += 360f;
        return d > 180f ? d - 360f : d;
    }
}
