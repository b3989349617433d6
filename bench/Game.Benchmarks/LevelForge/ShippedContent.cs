using LevelForge;
using LevelForge.Levels;
using LevelForge.Words;

namespace Game.Benchmarks.LevelForge;

/// <summary>
/// The committed content of one language, found from the benchmark's folder: the record text and
/// word lists rebuilt from it (no download cache), so the content tool can be measured offline.
/// </summary>
internal static class ShippedContent
{
    /// <summary>The repository's folders; fails loudly when the benchmark runs outside a checkout.</summary>
    public static ToolPaths Paths()
    {
        var paths = ToolPaths.Discover(AppContext.BaseDirectory);
        if (!File.Exists(Path.Combine(paths.Root, "VeltraneWords.slnx")))
            throw new InvalidOperationException($"Could not find VeltraneWords.slnx above {AppContext.BaseDirectory}");
        return paths;
    }

    public static string RecordText(ToolPaths paths, Language language) => File.ReadAllText(paths.GameDataFile(language.Code));

    /// <summary>
    /// Word lists made from a shipped record: its board words ranked by first use (the catalogue
    /// opens on the most common wheels) and every board or bonus word as the bonus set. Smaller than
    /// the lists the tool builds from its sources, but the same kind of words.
    /// </summary>
    public static WordLists ListsFrom(string recordText, Language language)
    {
        var record = GameDataFile.FromJson(recordText);
        var board = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var bonus = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in record.LevelTexts().Concat(record.DailyPuzzles.Select(d => d.Text)))
        {
            var level = LevelText.Read(text);
            foreach (var word in level.Words)
            {
                if (seen.Add(word.Value))
                    board.Add(word.Value);
            }

            bonus.UnionWith(level.BonusWords);
        }

        return new WordLists(language, board, bonus);
    }
}
