using Engine;
using Engine.Resources;
using Engine.Storage;
using LevelForge.Levels;
using VeltraneLab;

namespace LevelForge.Validation;

/// <summary>
/// A content record as the game itself sees it: loaded by the game's <see cref="LevelRepository"/>
/// and every level read through the game's <see cref="Level"/> classes, so the validator checks
/// what a player would get. A level the game cannot parse is reported with the game's message.
/// </summary>
public sealed class GameCatalogue
{
    private GameCatalogue()
    {
    }

    /// <summary>Common levels in play order (global number order); null where the game could not parse the text.</summary>
    public List<LevelRecord?> Levels { get; } = [];

    /// <summary>Daily puzzles by name, as the game keeps them (the first text of a name wins).</summary>
    public List<(string Name, LevelRecord? Level)> Dailies { get; } = [];

    /// <summary>Errors the game logged while loading or parsing, with the level they belong to.</summary>
    public List<string> Errors { get; } = [];

    public static GameCatalogue Load(string json, string languageCode)
    {
        var catalogue = new GameCatalogue();
        using var capture = Log.Capture();
        var repository = new LevelRepository(new SingleRecord(languageCode, json), new NoSaves(), new FixedLanguage(languageCode));
        repository.LoadLevels();
        catalogue.Errors.AddRange(capture.Errors.Select(e => "loading: " + e));

        foreach (var level in repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels))
            catalogue.Levels.Add(Read(level, $"level {level.GlobalNumber}", capture, catalogue.Errors));
        foreach (var (name, level) in repository.DailyPuzzles)
            catalogue.Dailies.Add((name, Read(level, "daily " + name, capture, catalogue.Errors)));
        return catalogue;
    }

    private static LevelRecord? Read(Level level, string where, LogCapture capture, List<string> errors)
    {
        var before = capture.Errors.Count();
        level.LevelData.ParseLevelContents();
        var failed = capture.Errors.Skip(before).ToList();
        if (failed.Count > 0)
        {
            errors.AddRange(failed.Select(e => $"{where}: {e}"));
            return null;
        }

        var words = level.Words
            .Select(w => new BoardWord(w.Value, w.IsVertical, w.BoardRowStartIndex, w.BoardColStartIndex, w.CoinIndices.ToList()))
            .ToList();
        return new LevelRecord(level.Letters, words, level.BonusWords.ToList(), level.Rows, level.Columns);
    }

    private sealed class SingleRecord(string code, string json) : IResources
    {
        public string? LoadText(string name) => name == string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelRepository.GameDataRecordFormat, code) ? json : null;
    }

    private sealed class FixedLanguage(string code) : ILanguageSource
    {
        public string CurrentLanguageCode => code;

        public string DefaultLanguageCode => code;
    }

    // Validation reads content only; no level save is ever touched.
    private sealed class NoSaves : IDataFolder
    {
        public string Path => string.Empty;

        public bool Exists(string name) => false;

        public string? ReadText(string name) => null;

        public void WriteText(string name, string text) => throw new InvalidOperationException("the validator writes no saves");

        public void Delete(string name) => throw new InvalidOperationException("the validator deletes no saves");
    }
}
