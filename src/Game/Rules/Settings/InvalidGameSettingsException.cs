namespace VeltraneLab;

/// <summary>The tuning record is missing or unusable; the game does not start on it.</summary>
public sealed class InvalidGameSettingsException : Exception
{
    public InvalidGameSettingsException(string message)
        : base(message)
    {
    }
}
