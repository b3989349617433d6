namespace VeltraneLab;

/// <summary>The small stroke icons the UI kit draws itself.</summary>
public enum Glyph
{
    Back,
    Close,
    Plus,
    Check,
}
