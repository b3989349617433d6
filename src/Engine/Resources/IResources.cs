namespace Engine.Resources;

/// <summary>Read-only content records by name ("GameData/en", "Settings/GameSettings").</summary>
public interface IResources
{
    /// <summary>The record's text, or null when there is no record of that name.</summary>
    string? LoadText(string name);
}
