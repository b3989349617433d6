using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Owns and plays the running tweens. The frame loop calls <see cref="Update"/> once per frame after the
/// components' updates; tweens advance in the order they were created, so of two tweens of one property
/// the newer wins. A tween created during an update first moves on the next one. Steady frames allocate nothing.
/// </summary>
public sealed partial class TweenEngine
{
    private readonly List<Tween> _tweens = [];
    private bool _updating;

    /// <summary>Tweens and sequences played by the engine (not those inside sequences), paused and finished kept ones included.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (IsRoot(tween))
                    count++;
            }

            return count;
        }
    }

    /// <summary>Advances every playing tween; each by scaled or unscaled time as it asked, times its own time scale.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating)
        {
            Log.Error("Could not update tweens: an update is already running");
            return;
        }

        _updating = true;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsRoot(tween))
                continue;
            var step = (tween.UsesUnscaledTime ? unscaledDeltaTime : deltaTime) * tween.TimeScale;
            try
            {
                tween.Advance(step);
            }
            catch (Exception ex)
            {
                Log.Error($"Could not advance a tween{(tween.Id == null ? "" : $" (id {tween.Id})")}: {ex.Message}");
                tween.KillNow();
            }
        }

        _updating = false;
        RemoveDead();
    }

    /// <summary>Tweens a float property from its value at start to <paramref name="endValue"/>.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(this, getter, setter, endValue, duration));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, endValue, duration));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, endValue, duration));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(this, getter, setter, endValue, duration));

    /// <summary>Tweens an angle in degrees; <see cref="RotateMode.Fast"/> takes the shortest way round.</summary>
    public Tweener<float> Rotate(Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Add(new RotationTweener(this, getter, setter, endDegrees, duration, mode));

    /// <summary>
    /// Kicks the value by <paramref name="punch"/> and swings it back around its start, ending exactly there.
    /// <paramref name="vibrato"/>: swings per second; <paramref name="elasticity"/> 0..1: how far it swings past the start.
    /// </summary>
    public Tweener<float> Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTweener<float>(this, getter, setter, punch, duration, vibrato, elasticity));

    public Tweener<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTweener<Vector2>(this, getter, setter, punch, duration, vibrato, elasticity));

    public Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTweener<Vector3>(this, getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>An empty sequence, played by this engine; fill it in the same frame.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    private T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private static bool IsRoot(Tween tween) => tween.IsActive && !tween.IsNested;

    // Drops killed tweens and those adopted by a sequence, keeping the creation order of the rest.
    private void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsRoot(tween))
                _tweens[kept++] = tween;
        }

        if (kept < _tweens.Count)
            _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
