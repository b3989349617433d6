namespace Engine.Tweens;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/> (float, Vector2, Vector3 or <see cref="Color"/>) through a
/// getter and a setter. The start value is read when the tween starts (after its delay) unless set with
/// <see cref="From"/>; at the end of the last pass the setter receives exactly the end value.
/// </summary>
public class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private T _fromSetting;
    private bool _hasFrom;
    private bool _relative;

    internal Tweener(TweenEngine? engine, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(engine)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = endValue;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The value at the start of the first pass (known once started).</summary>
    public T StartValue { get; private protected set; }

    /// <summary>The value at the end of the first pass (known once started).</summary>
    public T EndValue { get; private protected set; }

    private protected static TweenMath<T> Ops => TweenMath<T>.Instance;

    private protected bool IsRelative => _relative;

    /// <summary>
    /// Starts from <paramref name="value"/> instead of the property's value at start; with
    /// <paramref name="setNow"/> the property takes it at once, so it shows during the delay.
    /// </summary>
    public Tweener<T> From(T value, bool setNow = true)
    {
        _fromSetting = value;
        _hasFrom = true;
        if (setNow)
            Set(value);
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    private protected override void Startup()
    {
        StartValue = _hasFrom ? _fromSetting : _getter();
        EndValue = _relative ? Ops.Add(StartValue, _endSetting) : _endSetting;
    }

    private protected override void Render(float from, float to, bool timeForward, bool fire)
    {
        var t = Duration > 0f ? to / Duration : timeForward ? 1f : 0f;
        if (LoopType == LoopType.Yoyo && (CurrentLoop & 1) == 1)
            t = 1f - t;
        var eased = EaseCurve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);
        Set(Evaluate(eased, CurrentLoop));
    }

    private protected override void RenderRewind() => Set(Evaluate(0f, 0));

    /// <summary>The value at eased progress <paramref name="eased"/> of pass <paramref name="loop"/>.</summary>
    private protected virtual T Evaluate(float eased, int loop)
    {
        if (LoopType != LoopType.Incremental || loop == 0)
            return Ops.Lerp(StartValue, EndValue, eased);
        var change = Ops.Scale(Ops.Subtract(EndValue, StartValue), loop);
        return Ops.Lerp(Ops.Add(StartValue, change), Ops.Add(EndValue, change), eased);
    }

    private void Set(T value) => _setter(value);
}
