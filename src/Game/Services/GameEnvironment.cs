using Engine.Resources;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>What the persistent controllers are built from: content, storage, the tuning record and the language.</summary>
public sealed class GameEnvironment
{
    public GameEnvironment(
        IResources resources,
        IPreferences preferences,
        IDataFolder dataFolder,
        GameSettings settings,
        LocalizationPackage localization)
    {
        Resources = resources;
        Preferences = preferences;
        DataFolder = dataFolder;
        Settings = settings;
        Localization = localization;
    }

    /// <summary>The read-only content records.</summary>
    public IResources Resources { get; }

    /// <summary>The preferences store every repository writes to.</summary>
    public IPreferences Preferences { get; }

    /// <summary>The data folder holding the level save files.</summary>
    public IDataFolder DataFolder { get; }

    /// <summary>The checked tuning record.</summary>
    public GameSettings Settings { get; }

    public LocalizationPackage Localization { get; }

    /// <summary>The sound device's toolkit; none plays silently.</summary>
    public IAudioToolkit? Audio { get; init; }

    /// <summary>The records read ahead for this game; none reads each from <see cref="Resources"/> when it is needed.</summary>
    public ContentPreload? Preload { get; init; }
}
