namespace Engine;

/// <summary>What a label does with lines that do not fit the height of its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Every line is drawn, past the rectangle if need be.</summary>
    Overflow,

    /// <summary>Only the lines that fit entirely are drawn.</summary>
    Truncate,

    /// <summary>As truncate, and the last drawn line ends with "..." when text was cut.</summary>
    Ellipsis,
}
