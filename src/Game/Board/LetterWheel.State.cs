namespace VeltraneLab;

public sealed partial class LetterWheel
{
    /// <summary>Whether the pointer is spelling a word.</summary>
    public enum State
    {
        Idle = 0,

        /// <summary>Between pointer down and pointer up.</summary>
        Selecting = 1,
    }
}
