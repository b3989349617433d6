namespace Engine.Tweens;

/// <summary>
/// Something the <see cref="TweenEngine"/> plays over time: a <see cref="Tweener{T}"/> of one property or a
/// <see cref="Sequence"/> of them. Configured through the fluent methods of <see cref="TweenSettings"/>.
/// A tween plays from the frame after it is created; a tween added to a sequence is played by that
/// sequence only and cannot be controlled on its own.
/// </summary>
public abstract partial class Tween
{
    private protected Tween(TweenEngine? engine)
    {
        Engine = engine;
    }

    /// <summary>The identifier the engine's <c>Kill</c>, <c>Complete</c> and <c>IsTweening</c> look up (compared with Equals).</summary>
    public object? Id { get; internal set; }

    /// <summary>The object this tween animates; <see cref="TweenEngine.KillTarget"/> kills its tweens when it goes away.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds waited before the first pass; played once, not before every loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of passes; -1 loops until killed or completed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>When set, eases through this curve instead of <see cref="Ease"/>.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Multiplies the time this tween advances by; may itself be tweened.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Plays on unscaled frame time, so a global slow-down or pause of game time does not affect it.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>Killed as soon as it completes; when false it stays for <see cref="Restart"/> and <see cref="PlayBackwards"/>.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>False once killed: it will never play again.</summary>
    public bool IsActive => !_killed;

    /// <summary>True while it advances with time (its delay included): active, not paused, not finished.</summary>
    public bool IsPlaying => !_killed && !_paused && !_complete;

    /// <summary>True once it reached its end; false again after <see cref="Restart"/> or playing backwards.</summary>
    public bool IsComplete => _complete;

    /// <summary>True when it is played by a sequence rather than by the engine.</summary>
    public bool IsNested => Parent != null;

    /// <summary>Seconds played since the start of the first pass (the delay not counted).</summary>
    public float Elapsed => _loop * Duration + _position;

    internal TweenEngine? Engine { get; }

    internal Sequence? Parent { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Passes actually played: a tween without duration plays once whatever its loops.</summary>
    internal int EffectiveLoops => Duration <= 0f ? 1 : Loops;

    /// <summary>Seconds from the start of the delay to the end of the last pass (infinite loops count once).</summary>
    internal float TotalDuration => Delay + Duration * Math.Max(1, EffectiveLoops);

    /// <summary>Resumes playing in the current direction.</summary>
    public void Play()
    {
        if (RefuseNested(nameof(Play)))
            return;
        _paused = false;
    }

    /// <summary>Stops advancing where it is, until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (RefuseNested(nameof(Pause)))
            return;
        _paused = true;
    }

    /// <summary>Plays towards the end (again after <see cref="PlayBackwards"/>).</summary>
    public void PlayForward()
    {
        if (RefuseNested(nameof(PlayForward)))
            return;
        _backwards = false;
        _paused = false;
    }

    /// <summary>Plays back towards the start and stops there; pairs with <c>SetAutoKill(false)</c>.</summary>
    public void PlayBackwards()
    {
        if (RefuseNested(nameof(PlayBackwards)))
            return;
        if (_killed)
            return;
        _backwards = true;
        _paused = false;
        _complete = false;
    }

    /// <summary>Rewinds to the start values (without callbacks) and plays again from the beginning.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (RefuseNested(nameof(Restart)) || _killed)
            return;
        if (_busy > 0)
        {
            _pending = includeDelay ? PendingOperation.RestartWithDelay : PendingOperation.Restart;
            return;
        }

        try
        {
            DoRestart(includeDelay);
            FinishStep();
        }
        catch (Exception ex)
        {
            Log.Error($"Could not restart a tween{Describe()}: {ex.Message}");
            KillNow();
        }
    }

    /// <summary>
    /// Jumps to the end, firing every callback still pending exactly once (start, passes, complete); an endless
    /// loop ends with its current pass. Does nothing when already complete.
    /// </summary>
    public void Complete()
    {
        if (RefuseNested(nameof(Complete)) || _killed)
            return;
        if (_busy > 0)
        {
            // Finish the step in progress first so its callbacks fire in order and only once.
            _pending = PendingOperation.Complete;
            return;
        }

        try
        {
            DoComplete();
            FinishStep();
        }
        catch (Exception ex)
        {
            // A throwing setter must not take the caller down; the tween is dropped instead.
            Log.Error($"Could not complete a tween{Describe()}: {ex.Message}");
            KillNow();
        }
    }

    /// <summary>Stops it for good and fires OnKill; with <paramref name="complete"/> it first completes.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed)
            return;
        if (complete && !_complete && Parent == null)
        {
            if (_busy > 0)
            {
                _pending = PendingOperation.Complete;
                _killWhenSettled = true;
                return;
            }

            try
            {
                DoComplete();
            }
            catch (Exception ex)
            {
                Log.Error($"Could not complete a tween{Describe()}: {ex.Message}");
            }
        }

        KillNow();
    }

    internal virtual void KillNow()
    {
        if (_killed)
            return;
        _killed = true;
        _pending = PendingOperation.None;
        _version++;
        Invoke(KillCallback);
    }

    /// <summary>True when this tween, or one it plays, animates a target that matches.</summary>
    internal virtual bool Involves(Predicate<object> isTarget) => Target != null && isTarget(Target);

    /// <summary>Called when delay, loops or duration change, so a sequence holding it can re-measure itself.</summary>
    internal void OnTimingChanged() => Parent?.Recalculate();

    private bool RefuseNested(string operation)
    {
        if (Parent == null)
            return false;
        Log.Warning($"Could not {operation} a tween inside a sequence{Describe()}: control the sequence instead");
        return true;
    }

    private protected string Describe() => Id == null ? "" : $" (id {Id})";
}
