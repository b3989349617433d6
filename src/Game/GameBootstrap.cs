using Engine;
using Engine.Resources;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// Starts the game in a world: reads and checks the tuning record, picks the language, registers
/// the loader and main scenes and loads the loader scene. The desktop host calls this once.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The scene the game starts in.</summary>
    public const string LoaderSceneName = "Loader";

    /// <summary>
    /// Starts the game. The world becomes the current one (controllers resolve in it).
    /// </summary>
    /// <param name="world">The world the host steps.</param>
    /// <param name="resources">The content records.</param>
    /// <param name="preferences">The preferences store.</param>
    /// <param name="dataFolder">The data folder for the level save files.</param>
    /// <param name="languageOverride">A language given on the command line, or none for the device's.</param>
    /// <param name="replacePartners">
    /// Changes the shipped partners (<see cref="GameComposition.Partners"/>) before the game
    /// controller is built, e.g. <c>p => p with { Analytics = recorder }</c>; none keeps them.
    /// </param>
    /// <param name="audio">The sound device's toolkit; none plays silently.</param>
    /// <param name="preload">The records a host started reading ahead for this game; none reads them now.</param>
    /// <returns>What the persistent controllers were built from.</returns>
    /// <exception cref="InvalidGameSettingsException">
    /// The tuning record is missing or unusable (already logged); the game does not start on it.
    /// </exception>
    public static GameEnvironment Start(
        World world,
        IResources resources,
        IPreferences preferences,
        IDataFolder dataFolder,
        string? languageOverride,
        Func<GamePartners, GamePartners>? replacePartners = null,
        IAudioToolkit? audio = null,
        ContentPreload? preload = null)
    {
        world.MakeCurrent();
        GameSettings settings;
        try
        {
            settings = preload != null ? preload.Settings : GameSettingsReader.Load(resources);
        }
        catch (InvalidGameSettingsException exception)
        {
            CommonLogger.LogError(exception.Message);
            throw;
        }

        var environment = new GameEnvironment(resources, preferences, dataFolder, settings, new LocalizationPackage(resources, languageOverride))
        {
            Audio = audio,
            Preload = preload,
        };
        world.Scenes.Register(LoaderSceneName, new LoaderSceneBuilder(environment, replacePartners));
        world.Scenes.Register(Loader.MainSceneName, new MainSceneBuilder(environment));
        world.Scenes.Load(LoaderSceneName);
        return environment;
    }
}
