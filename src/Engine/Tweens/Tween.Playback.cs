namespace Engine.Tweens;

// The play head: where a tween is, how it moves, and how control calls made from inside its own
// callbacks are kept from tearing a step in progress.
public abstract partial class Tween
{
    private float _delayElapsed;
    private int _loop;
    private float _position;
    private bool _started;
    private bool _startFired;
    private bool _complete;
    private bool _killed;
    private bool _paused;
    private bool _backwards;

    // Bumped by Kill and Restart, so a step interrupted by one of its own callbacks stops there.
    private int _version;
    private int _busy;
    private PendingOperation _pending;
    private bool _killWhenSettled;

    private enum PendingOperation
    {
        None,
        Complete,
        Restart,
        RestartWithDelay,
    }

    /// <summary>Index of the pass the play head is in.</summary>
    private protected int CurrentLoop => _loop;

    /// <summary>True until something of the current pass has been drawn; a callback at a pass's first instant fires then.</summary>
    private protected bool PassFresh { get; set; } = true;

    internal bool IsStarted => _started;

    private protected int RootVersion => Root._version;

    private Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    /// <summary>Reads start values; called once, when the play head first reaches the first pass.</summary>
    private protected abstract void Startup();

    /// <summary>Draws the current pass as the play head moves from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    private protected abstract void Render(float from, float to, bool timeForward, bool fire);

    /// <summary>Puts everything back at its start values, without callbacks.</summary>
    private protected abstract void RenderRewind();

    /// <summary>Called when the play head enters pass <see cref="CurrentLoop"/> from the previous (or, going back, the next) pass.</summary>
    private protected virtual void BeginPass(bool timeForward)
    {
    }

    /// <summary>Advances a top-level tween by one frame's share of time (already scaled).</summary>
    internal void Advance(float step)
    {
        if (_killed || _paused || Parent != null || (_complete && !_backwards))
            return;
        if (step < 0f || float.IsNaN(step))
            step = 0f;

        _busy++;
        if (_backwards)
            StepBackward(step);
        else
            StepForward(step);
        _busy--;
        FinishStep();
    }

    private void StepForward(float step)
    {
        if (_delayElapsed < Delay)
        {
            _delayElapsed += step;
            if (_delayElapsed < Delay)
                return;
            step = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }

        var loop = _loop;
        var position = _position + step;
        var loops = EffectiveLoops;
        while (position >= Duration && Duration > 0f && (loops < 0 || loop < loops - 1))
        {
            position -= Duration;
            loop++;
        }

        MoveTo(loop, Math.Min(position, Duration), timeForward: true, fire: true, endsHere: false);
    }

    private void StepBackward(float step)
    {
        var loop = _loop;
        var position = _position - step;
        while (position < 0f && loop > 0)
        {
            position += Duration;
            loop--;
        }

        position = Math.Max(position, 0f);
        MoveTo(loop, position, timeForward: false, fire: true, endsHere: false);
        if (loop == 0 && position <= 0f)
            _paused = true;
    }

    /// <summary>
    /// Moves a nested tween's play head to <paramref name="time"/> seconds of its own timeline (its delay
    /// included), clamped to that timeline. Returns false when a callback killed or restarted the outermost tween.
    /// </summary>
    internal bool MoveToLocal(float time, bool timeForward, bool fire)
    {
        if (_killed)
            return true;
        var p = time - Delay;
        if (p < 0f)
        {
            if (!_started)
                return true;
            p = 0f;
        }

        var loops = Math.Max(1, EffectiveLoops);
        int loop;
        float position;
        if (Duration <= 0f)
        {
            (loop, position) = (0, 0f);
        }
        else if (p >= Duration * loops)
        {
            (loop, position) = (loops - 1, Duration);
        }
        else
        {
            loop = (int)(p / Duration);
            position = Math.Clamp(p - loop * Duration, 0f, Duration);
        }

        // Rounding in the division must never move the play head against the direction of travel.
        var behind = loop < _loop || (loop == _loop && position < _position);
        var ahead = loop > _loop || (loop == _loop && position > _position);
        if ((timeForward && behind) || (!timeForward && ahead))
            (loop, position) = (_loop, _position);
        return MoveTo(loop, position, timeForward, fire, endsHere: false);
    }

    /// <summary>
    /// Moves the play head to pass <paramref name="loop"/> at <paramref name="position"/>, drawing every pass on the
    /// way and firing callbacks when <paramref name="fire"/>. <paramref name="endsHere"/> completes an endless loop.
    /// Returns false when a callback killed or restarted the outermost tween.
    /// </summary>
    private protected bool MoveTo(int loop, float position, bool timeForward, bool fire, bool endsHere)
    {
        var version = Root._version;
        if (timeForward)
        {
            if (!_started)
            {
                _started = true;
                Startup();
            }

            if (!_startFired)
            {
                _startFired = true;
                if (fire && !Invoke(StartCallback, version))
                    return false;
            }

            while (_loop < loop)
            {
                Render(_position, Duration, true, fire);
                if (!Unchanged(version))
                    return false;
                _position = Duration;
                if (fire && !Invoke(StepCompleteCallback, version))
                    return false;
                _loop++;
                _position = 0f;
                PassFresh = true;
                BeginPass(true);
            }
        }
        else
        {
            if (!_started)
                return true;
            _complete = false;
            while (_loop > loop)
            {
                Render(_position, 0f, false, fire);
                if (!Unchanged(version))
                    return false;
                _loop--;
                _position = Duration;
                PassFresh = true;
                BeginPass(false);
            }
        }

        Render(_position, position, timeForward, fire);
        if (!Unchanged(version))
            return false;
        _position = position;
        if (fire && !Invoke(UpdateCallback, version))
            return false;

        var atEnd = position >= Duration && (endsHere || (EffectiveLoops > 0 && _loop >= EffectiveLoops - 1));
        if (timeForward && atEnd && !_complete)
        {
            _complete = true;
            if (fire && !Invoke(CompleteCallback, version))
                return false;
        }

        return true;
    }

    /// <summary>Runs a callback; a throwing callback is logged and the tween goes on.</summary>
    private protected bool Invoke(Action? callback, int version)
    {
        Invoke(callback);
        return Unchanged(version);
    }

    private void Invoke(Action? callback)
    {
        if (callback == null)
            return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error($"Could not run a tween callback{Describe()}: {ex.Message}");
        }
    }

    private protected bool Unchanged(int version) => !_killed && Root._version == version;

    private void DoComplete()
    {
        if (_complete)
            return;
        _busy++;
        _backwards = false;
        _delayElapsed = Delay;
        var loops = EffectiveLoops;
        var last = loops < 0 ? _loop : loops - 1;
        MoveTo(last, Duration, timeForward: true, fire: true, endsHere: true);
        _busy--;
    }

    private void DoRestart(bool includeDelay)
    {
        _version++;
        if (_started)
            RenderRewind();
        _loop = 0;
        _position = 0f;
        _complete = false;
        _paused = false;
        _backwards = false;
        _startFired = false;
        PassFresh = true;
        if (includeDelay)
            _delayElapsed = 0f;
    }

    // Runs what was asked from inside callbacks once the step is over, then kills a finished tween.
    private void FinishStep()
    {
        if (_busy > 0 || Parent != null)
            return;
        while (!_killed && _pending != PendingOperation.None)
        {
            var operation = _pending;
            _pending = PendingOperation.None;
            if (operation == PendingOperation.Complete)
                DoComplete();
            else
                DoRestart(operation == PendingOperation.RestartWithDelay);
        }

        if (_killWhenSettled || (_complete && AutoKill))
            KillNow();
    }
}
