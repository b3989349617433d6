namespace VeltraneLab;

/// <summary>A level's save file does not fit the level; the level starts with fresh progress.</summary>
public sealed class LevelValidationException : Exception
{
    public LevelValidationException(string message)
        : base(message)
    {
    }
}
