namespace Engine.Tweens;

// Control of running tweens by id or target. Each call works on the tweens present when it is made; tweens
// created by their callbacks meanwhile are left alone.
public sealed partial class TweenEngine
{
    /// <summary>Kills the tweens with this id; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public int Kill(object id, bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween) && Equals(tween.Id, id))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Jumps the tweens with this id to their end, firing their pending callbacks once. Returns how many.</summary>
    public int Complete(object id)
    {
        var count = _tweens.Count;
        var completed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween) && !tween.IsComplete && Equals(tween.Id, id))
            {
                tween.Complete();
                completed++;
            }
        }

        return completed;
    }

    /// <summary>Kills the tweens animating <paramref name="target"/> (used when it is destroyed). Returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween) && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Jumps the tweens animating <paramref name="target"/> to their end, firing their pending callbacks once.</summary>
    public int CompleteTarget(object target)
    {
        var count = _tweens.Count;
        var completed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween) && !tween.IsComplete && ReferenceEquals(tween.Target, target))
            {
                tween.Complete();
                completed++;
            }
        }

        return completed;
    }

    /// <summary>
    /// Jumps to their end the tweens whose target matches, and the sequences that play a tween of a matching
    /// target; pending callbacks fire once. Returns how many.
    /// </summary>
    public int CompleteTargets(Predicate<object> isTarget)
    {
        var count = _tweens.Count;
        var completed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween) && !tween.IsComplete && tween.Involves(isTarget))
            {
                tween.Complete();
                completed++;
            }
        }

        return completed;
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> they first jump to their end.</summary>
    public int KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>True when a tween with this id, or animating this target, is alive and not finished (paused ones count).</summary>
    public bool IsTweening(object idOrTarget)
    {
        foreach (var tween in _tweens)
        {
            if (IsRoot(tween) && !tween.IsComplete && (ReferenceEquals(tween.Target, idOrTarget) || Equals(tween.Id, idOrTarget)))
                return true;
        }

        return false;
    }
}
