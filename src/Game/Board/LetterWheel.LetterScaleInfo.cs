namespace VeltraneLab;

public sealed partial class LetterWheel
{
    /// <summary>How the wheel is laid out for one number of letters.</summary>
    public sealed class LetterScaleInfo
    {
        /// <summary>The number of letters this entry applies to.</summary>
        public int LetterCount { get; set; }

        /// <summary>Uniform scale of every letter node.</summary>
        public float LetterScale { get; set; } = 1f;

        /// <summary>Edge of the letters container; the circle's radius is half of it.</summary>
        public float RectTransformSize { get; set; }

        /// <summary>Selection radius around each letter, in the letters container's units.</summary>
        public float SelectThreshold { get; set; }
    }
}
