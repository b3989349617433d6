namespace Engine.Tweens;

// How the play head of a sequence drives its entries. Going forward, entries are visited in time order,
// going back in reverse, so that two tweens of one property leave the later one's value (or, going back,
// the earlier one's). An entry is visited when its span meets the stretch of timeline crossed this step.
public sealed partial class Sequence
{
    private protected override void Startup()
    {
    }

    private protected override void Render(float from, float to, bool timeForward, bool fire)
    {
        var reversed = LoopType == LoopType.Yoyo && (CurrentLoop & 1) == 1;
        var a = reversed ? Duration - from : from;
        var b = reversed ? Duration - to : to;
        var fresh = PassFresh;
        PassFresh = false;
        if (timeForward != reversed)
            RenderForward(a, b, fresh, fire);
        else
            RenderBackward(a, b, fresh, fire);
    }

    private protected override void RenderRewind()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            _entries[i].Tween?.MoveToLocal(0f, timeForward: false, fire: false);
    }

    private protected override void BeginPass(bool timeForward)
    {
        if (LoopType == LoopType.Yoyo)
            return;
        if (timeForward)
        {
            RenderRewind();
            return;
        }

        // Stepping back into the previous restart pass: everything stood at its end there.
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            entry.Tween?.MoveToLocal(EndOf(entry) - entry.Start, timeForward: true, fire: false);
        }
    }

    // Timeline moves from a up to b, stopping at each callback time on the way so that a callback sees
    // every tween at its own time and entries at one instant run in the order they were added.
    // A fresh pass includes what sits exactly at a.
    private void RenderForward(float a, float b, bool fresh, bool fire)
    {
        var version = RootVersion;
        while (true)
        {
            var c = fire ? NextCallbackTime(a, b, fresh) : b;
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Start > c)
                    break;
                if (entry.Tween != null)
                {
                    var end = EndOf(entry);
                    if (end < a || (!fresh && end <= a))
                        continue;
                    entry.Tween.MoveToLocal(c - entry.Start, timeForward: true, fire);
                }
                else if (fire && entry.Start == c && (fresh || c > a))
                {
                    Invoke(entry.Callback, version);
                }

                if (!Unchanged(version))
                    return;
            }

            if (c >= b)
                return;
            a = c;
            fresh = false;
        }
    }

    // The mirror of RenderForward: timeline moves from a down to b, entries visited latest first.
    private void RenderBackward(float a, float b, bool fresh, bool fire)
    {
        var version = RootVersion;
        while (true)
        {
            var c = fire ? PreviousCallbackTime(a, b, fresh) : b;
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var entry = _entries[i];
                if (entry.Start > a || (!fresh && entry.Start >= a))
                    continue;
                if (entry.Tween != null)
                {
                    if (EndOf(entry) < c)
                        continue;
                    entry.Tween.MoveToLocal(c - entry.Start, timeForward: false, fire);
                }
                else if (fire && entry.Start == c)
                {
                    Invoke(entry.Callback, version);
                }

                if (!Unchanged(version))
                    return;
            }

            if (c <= b)
                return;
            a = c;
            fresh = false;
        }
    }

    // The earliest callback time in (a, b], or [a, b] in a fresh pass; b when there is none.
    private float NextCallbackTime(float a, float b, bool fresh)
    {
        foreach (var entry in _entries)
        {
            if (entry.Start > b)
                break;
            if (entry.Tween == null && (entry.Start > a || (fresh && entry.Start == a)))
                return entry.Start;
        }

        return b;
    }

    // The latest callback time in [b, a), or [b, a] in a fresh pass; b when there is none.
    private float PreviousCallbackTime(float a, float b, bool fresh)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Start < b)
                break;
            if (entry.Tween == null && (entry.Start < a || (fresh && entry.Start == a)))
                return entry.Start;
        }

        return b;
    }
}
