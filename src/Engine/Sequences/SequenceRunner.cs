/*
 * Drives enumerators as sequences: starting one runs it at once up to its first wait, and the two
 * resume passes step those whose wait is over. Each sequence keeps a stack of nested enumerators,
 * of which only the top one advances. Stopping just clears a flag; the entry leaves the shared
 * list when a resume pass ends.
 */
using System.Collections;

namespace Engine;

/// <summary>Runs the timed sequences of one world: resumed once per frame after updates, and at the end of the frame.</summary>
public sealed class SequenceRunner
{
    /// <summary>
    /// Tolerance in seconds, so rounding in the clock's sums does not hold a wait for one more
    /// frame.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly FrameClock _clock;
    private readonly List<TimedSequence> _running = [];

    internal SequenceRunner(FrameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal TimedSequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new TimedSequence(owner, routine);
        if (owner.NodeOrNull is not { ActiveInHierarchy: true })
        {
            Log.Warning($"Could not start a sequence on '{owner.NodeOrNull?.Name}': the node is inactive.");
            sequence.IsRunning = false;
            return sequence;
        }

        // Runs before the sequence is listed, so a routine that ends without waiting never enters
        // the list.
        Step(sequence);
        if (sequence.IsRunning)
            _running.Add(sequence);
        return sequence;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
        {
            // Flagging instead of removing keeps the indexes valid when a routine calls this
            // during a resume pass.
            if (s.Owner == owner)
                s.IsRunning = false;
        }
    }

    /// <summary>Resumes every sequence whose wait is over (not end-of-frame waits).</summary>
    internal void Resume() => ResumeWhere(endOfFrame: false);

    internal void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private void ResumeWhere(bool endOfFrame)
    {
        // Sequences started while resuming already ran their first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            // An inactive owner ends the sequence for good; reactivating the node does not
            // continue it.
            if (!s.IsRunning || s.Owner.NodeOrNull is not { ActiveInHierarchy: true })
            {
                s.IsRunning = false;
                continue;
            }

            if ((s.Waiting is Wait.EndOfFrameWait) != endOfFrame || !IsDue(s))
                continue;
            Step(s);
        }

        _running.RemoveAll(s => !s.IsRunning);
    }

    /// <summary>
    /// Frame waits leave both wait fields null and so reach the last arm. Waiting on another
    /// sequence ends whether that one finished or was stopped.
    /// </summary>
    private bool IsDue(TimedSequence s) => s.Waiting switch
    {
        Wait.SecondsWait w => (w.Scaled ? _clock.Time : _clock.UnscaledTime) + Epsilon >= s.ResumeAt,
        Wait.ConditionWait c => c.IsSatisfied,
        Wait.EndOfFrameWait => true,
        _ when s.WaitingFor != null => !s.WaitingFor.IsRunning,
        _ => _clock.Frame >= s.ResumeFrame,
    };

    private void Step(TimedSequence s)
    {
        // A stale wait would be tested before the resume frame and hide a new frame wait.
        s.Waiting = null;
        s.WaitingFor = null;
        while (s.IsRunning)
        {
            var top = s.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Could not run a sequence on '{s.Owner.NodeOrNull?.Name}': {e}");
                s.IsRunning = false;
                return;
            }

            if (!more)
            {
                // The enclosing enumerator continues in this same step, so finishing a nested one
                // costs no frame.
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                    s.IsRunning = false;
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    continue;
                case TimedSequence other:
                    s.WaitingFor = other;
                    return;
                case Wait.SecondsWait w:
                    s.Waiting = w;
                    s.ResumeAt = (w.Scaled ? _clock.Time : _clock.UnscaledTime) + w.Duration;
                    return;
                case Wait.Frames f:
                    // Yielding a count of 3 at frame 10 resumes at 13; zero or less still waits
                    // one frame.
                    s.ResumeFrame = _clock.Frame + Math.Max(1, f.Count);
                    return;
                case Wait w:
                    s.Waiting = w;
                    s.ResumeFrame = _clock.Frame + 1;
                    return;
                default:
                    s.ResumeFrame = _clock.Frame + 1;
                    return;
            }
        }
    }
}
