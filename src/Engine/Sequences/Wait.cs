namespace Engine;

/// <summary>
/// What a timed sequence can yield. Yielding null waits one frame; yielding another
/// <see cref="IEnumerator{T}"/> or <see cref="System.Collections.IEnumerator"/> runs it to its end first;
/// yielding a <see cref="TimedSequence"/> waits until it has finished.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits one frame.</summary>
    public static readonly Wait NextFrame = new Frames(1);

    /// <summary>Resumes after drawing, at the end of the current frame.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits for seconds of scaled frame time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits for seconds of unscaled frame time.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    internal sealed class Frames(int count) : Wait
    {
        public int Count { get; } = count;
    }

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        public float Duration { get; } = seconds;

        public bool Scaled { get; } = scaled;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        public bool IsSatisfied => condition() == expected;
    }
}
