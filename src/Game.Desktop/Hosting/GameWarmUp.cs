using Engine;
using Engine.Resources;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Runs the game's level readers once on a worker thread while the window opens, on a small content
/// record of its own (a level with its checks and fresh progress, the localization, the save writer),
/// so the first scene finds that code compiled. Beside it, the current theme's background picture is
/// painted into the art's cache (the theme named in the preferences file, read without a store), which
/// the main scene would otherwise wait for. The tuning, theme and store records themselves are read
/// ahead by <see cref="ContentPreload"/>. Reads the shipped theme list and the preferences file, writes
/// nothing, logs nothing on success.
/// </summary>
public static class GameWarmUp
{
    private const string Level = """{"letters":"CATNO","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[1]},{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2}],"bonusWords":["ACT"],"rowCount":2,"colCount":3}""";

    /// <summary>Starts both: the level readers, and the picture (the main scene takes it from the art's cache; the host may upload it ahead).</summary>
    /// <param name="preferencesFile">The game's preferences file, for the theme whose picture is painted.</param>
    public static (Task Readers, Task<Texture?> Picture) Start(string preferencesFile) =>
        (Task.Run(() => Quietly(Levels)), Task.Run(() => PaintCurrentPicture(preferencesFile)));

    private static Texture? PaintCurrentPicture(string preferencesFile)
    {
        try
        {
            using var quiet = Log.Capture();
            var themes = ThemeSettingsReader.Load(new FolderResources()).Themes;
            var id = Engine.Storage.PreferencesStore.PeekString(preferencesFile, ThemeRepository.CurrentThemeKey);
            var theme = themes.Find(t => string.Equals(t.Id, id, StringComparison.OrdinalIgnoreCase)) ?? themes.FirstOrDefault();
            return theme?.BackgroundSprite is { } picture ? ThemePictures.Paint(picture) : null;
        }
        catch (Exception e)
        {
            // Only speed is at stake here: the game paints the picture itself when it is not in the cache.
            Log.Info($"Start-up picture skipped: {e.GetType().Name}");
            return null;
        }
    }

    private static void Levels()
    {
        var record = "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + System.Text.Json.JsonSerializer.Serialize(Level)
            + "]}]}],\"DailyPuzzles\":[{\"Name\":\"0101\",\"Text\":" + System.Text.Json.JsonSerializer.Serialize(Level) + "}]}";
        var resources = new MemoryResources()
            .Add("Localization/en", """{"common/levelformat":"Level {value}"}""")
            .Add("GameData/en", record);
        var language = new LocalizationPackage(resources, "en");
        _ = language.GetTranslation("common/levelformat", ("value", "1"));
        var repository = new LevelRepository(resources, new Engine.Storage.MemoryDataFolder(), language);
        repository.LoadLevels();
        var level = repository.Albums[0].Chapters[0].Levels[0];
        level.Progress = new LevelSave(level);
        repository.SaveLevel(level);
        _ = repository.GetLevelSave(level);
    }

    private static void Quietly(Action work)
    {
        try
        {
            using var quiet = Log.Capture();
            work();
        }
        catch (Exception e)
        {
            // Only speed is at stake here; the game itself reports its own failures.
            Log.Info($"Start-up game warm-up skipped: {e.GetType().Name}");
        }
    }
}
