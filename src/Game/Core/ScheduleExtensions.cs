using System.Collections;
using Engine;

namespace VeltraneLab;

/// <summary>Delayed calls tied to an owner component.</summary>
public static class ScheduleExtensions
{
    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled game
    /// time. The wait is a timed sequence of <paramref name="owner"/>, so when the owner is
    /// deactivated or destroyed first the action never runs.
    /// </summary>
    /// <returns>The sequence, to stop the call early; not running when the owner is inactive.</returns>
    public static TimedSequence Schedule(this Component owner, Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        return owner.StartSequence(WaitThenCall(action, delay));
    }

    private static IEnumerator WaitThenCall(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
