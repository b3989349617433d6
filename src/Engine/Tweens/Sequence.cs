namespace Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. Its tweens are played by the sequence alone. A callback fires once
/// per pass when the play head reaches its time (a yoyo pass back crosses it too); the timeline itself plays
/// linearly, so ease the tweens inside it.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _minDuration;
    private float _lastStart;

    internal Sequence(TweenEngine? engine)
        : base(engine)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Plays <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the step added last.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    /// <summary>Plays <paramref name="tween"/> from <paramref name="time"/> seconds, alongside what is there.</summary>
    public Sequence Insert(float time, Tween tween) => Add(Math.Max(0f, time), tween);

    /// <summary>Plays <paramref name="tween"/> first, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdopt(tween))
            return this;
        Shift(tween.TotalDuration);
        return Add(0f, tween);
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        _minDuration = Duration + Math.Max(0f, seconds);
        Recalculate();
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0f, seconds));
        _lastStart = 0f;
        Recalculate();
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> after everything already in the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the play head reaches <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        time = Math.Max(0f, time);
        InsertSorted(new Entry(time, null, callback));
        _lastStart = time;
        Recalculate();
        return this;
    }

    internal override void KillNow()
    {
        base.KillNow();
        foreach (var entry in _entries)
            entry.Tween?.KillNow();
    }

    internal override bool Involves(Predicate<object> isTarget)
    {
        if (base.Involves(isTarget))
            return true;
        foreach (var entry in _entries)
        {
            if (entry.Tween != null && entry.Tween.Involves(isTarget))
                return true;
        }

        return false;
    }

    /// <summary>Re-measures the timeline after a change to it or to one of its tweens.</summary>
    internal void Recalculate()
    {
        var end = _minDuration;
        foreach (var entry in _entries)
            end = Math.Max(end, EndOf(entry));
        Duration = end;
        OnTimingChanged();
    }

    private Sequence Add(float start, Tween tween)
    {
        if (!CanAdopt(tween))
            return this;
        if (tween.Loops < 0)
        {
            Log.Warning($"Could not loop a tween endlessly inside a sequence{Describe()}: it plays once");
            tween.Loops = 1;
        }

        tween.Parent = this;
        InsertSorted(new Entry(start, tween, null));
        _lastStart = start;
        Recalculate();
        return this;
    }

    private bool CanAdopt(Tween tween)
    {
        string? problem = null;
        if (!tween.IsActive)
            problem = "it was killed";
        else if (tween.Parent != null)
            problem = "it is already in a sequence";
        else if (tween.IsStarted)
            problem = "it has already started playing";
        else if (tween == this || Contains(tween))
            problem = "the sequence would contain itself";
        if (problem == null)
            return true;
        Log.Warning($"Could not add a tween to a sequence{Describe()}: {problem}");
        return false;
    }

    // True when this sequence is (or is inside) the given tween.
    private bool Contains(Tween tween)
    {
        for (Tween? t = Parent; t != null; t = t.Parent)
        {
            if (t == tween)
                return true;
        }

        return false;
    }

    private void Shift(float seconds)
    {
        if (seconds <= 0f)
            return;
        for (var i = 0; i < _entries.Count; i++)
            _entries[i] = _entries[i] with { Start = _entries[i].Start + seconds };
        if (_minDuration > 0f)
            _minDuration += seconds;
    }

    // Keeps entries ordered by start time; entries at the same time keep the order they were added in.
    private void InsertSorted(Entry entry)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start)
            i--;
        _entries.Insert(i, entry);
    }

    private static float EndOf(in Entry entry) =>
        entry.Tween == null ? entry.Start : entry.Start + entry.Tween.TotalDuration;

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
