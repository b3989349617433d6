namespace Engine.Tweens;

/// <summary>How a rotation tween reaches its end angle (degrees).</summary>
public enum RotateMode
{
    /// <summary>The shortest way round, never more than half a turn; ends exactly on the given angle.</summary>
    Fast,

    /// <summary>Straight from the start angle to the given angle, so 360 or more makes full turns.</summary>
    FastBeyond360,
}
