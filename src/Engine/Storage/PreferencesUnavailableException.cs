namespace Engine.Storage;

/// <summary>
/// The preferences file exists but cannot be opened (permissions, a directory or a device in its
/// place). The game must not run on an empty store, which would write over the player's file.
/// </summary>
public sealed class PreferencesUnavailableException : IOException
{
    public PreferencesUnavailableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
