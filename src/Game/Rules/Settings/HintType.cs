namespace VeltraneLab;

/// <summary>The kinds of hint: one random letter, the letter of a chosen tile, several letters, shuffling the wheel.</summary>
public enum HintType
{
    Single = 0,
    Target = 1,
    Multi = 2,
    Shuffle = 3,
}
