using System.Globalization;
using Engine.Resources;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// The level catalogue of the player's language (albums, chapters, levels, daily puzzles) and the
/// per-level save files. The catalogue is built once at start-up and owned for the whole run.
/// </summary>
public sealed partial class LevelRepository
{
    /// <summary>Resource name of a language's content record, {0} = language code.</summary>
    public const string GameDataRecordFormat = "GameData/{0}";

    private readonly IResources _resources;
    private readonly IDataFolder _saveFolder;
    private readonly ILanguageSource _language;

    /// <param name="resources">Where the content records are read from.</param>
    /// <param name="saveFolder">The data folder holding the level save files.</param>
    /// <param name="language">The current and default language codes.</param>
    public LevelRepository(IResources resources, IDataFolder saveFolder, ILanguageSource language)
    {
        _resources = resources;
        _saveFolder = saveFolder;
        _language = language;
    }

    /// <summary>The albums in play order.</summary>
    public List<Album> Albums { get; } = [];

    /// <summary>Daily puzzles by the name of their text.</summary>
    public Dictionary<string, Level> DailyPuzzles { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds <see cref="Albums"/> and <see cref="DailyPuzzles"/> from the content record of the
    /// current language, or of the default language when the current one has none. No level text
    /// is parsed here.
    /// </summary>
    public void LoadLevels()
    {
        Albums.Clear();
        DailyPuzzles.Clear();

        var currentCode = _language.CurrentLanguageCode;
        var defaultCode = _language.DefaultLanguageCode;
        var code = currentCode;
        var text = LoadRecord(code);
        if (text == null)
        {
            code = defaultCode;
            text = LoadRecord(code);
        }

        if (text == null)
        {
            CommonLogger.LogError("Could not find gamedata file neither for " + currentCode + " nor for " + defaultCode);
            return;
        }

        List<List<List<LevelText>>> albums;
        List<(string Name, LevelText Text)> dailyPuzzles;
        try
        {
            (albums, dailyPuzzles) = GameDataReader.Read(text);
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not read gamedata file for " + code + ": " + exception.Message);
            return;
        }

        BuildAlbums(albums);
        BuildDailyPuzzles(dailyPuzzles);
    }

    private string? LoadRecord(string languageCode)
    {
        try
        {
            return _resources.LoadText(string.Format(CultureInfo.InvariantCulture, GameDataRecordFormat, languageCode));
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not read gamedata file for " + languageCode + ": " + exception.Message);
            return null;
        }
    }

    private void BuildAlbums(List<List<List<LevelText>>> albums)
    {
        var levelCount = 0;
        for (var a = 0; a < albums.Count; a++)
        {
            var album = new Album(a + 1);
            Albums.Add(album);
            var albumStart = levelCount;
            var chapters = albums[a];
            for (var c = 0; c < chapters.Count; c++)
            {
                var chapter = new Chapter(c + 1, album);
                album.Chapters.Add(chapter);
                var texts = chapters[c];
                chapter.Levels.Capacity = texts.Count;
                for (var i = 0; i < texts.Count; i++)
                {
                    var level = Level.NewCommonLevel(new LevelData(texts[i]));
                    level.Chapter = chapter;
                    level.LocalNumber = i + 1;
                    level.GlobalNumber = levelCount + i + 1;
                    chapter.Levels.Add(level);
                }

                levelCount += texts.Count;
            }

            album.FromLevelNumber = albumStart + 1;
            album.ToLevelNumber = levelCount;
        }

        CommonLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0} levels loaded into {1} albums", levelCount, Albums.Count));
    }

    private void BuildDailyPuzzles(List<(string Name, LevelText Text)> dailyPuzzles)
    {
        foreach (var (name, text) in dailyPuzzles)
        {
            // The first text of a name wins; later ones are dropped without a message.
            if (!DailyPuzzles.ContainsKey(name))
                DailyPuzzles.Add(name, Level.NewDailyPuzzleLevel(new LevelData(text), name));
        }
    }
}
