using LevelForge.Sources;

namespace LevelForge.Words;

/// <summary>
/// The built lists of one language: the board list ranked by commonness (most common first) and
/// the bonus set (every accepted word, board words included), all normalised, 3 to 7 letters.
/// </summary>
public sealed class WordLists
{
    public const int MinLength = 3;
    public const int MaxLength = 7;

    public WordLists(Language language, IReadOnlyList<string> board, IEnumerable<string> bonus)
    {
        Language = language;
        Board = board;
        BoardRank = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < board.Count; i++)
            BoardRank.TryAdd(board[i], i);
        Bonus = new HashSet<string>(bonus, StringComparer.Ordinal);
        Bonus.UnionWith(board);
    }

    public Language Language { get; }

    public IReadOnlyList<string> Board { get; }

    public Dictionary<string, int> BoardRank { get; }

    public HashSet<string> Bonus { get; }

    public static string BoardFile(ToolPaths paths, string code) => Path.Combine(paths.Lists, $"{code}-board.txt");

    public static string BonusFile(ToolPaths paths, string code) => Path.Combine(paths.Lists, $"{code}-bonus.txt");

    public void Save(ToolPaths paths)
    {
        Directory.CreateDirectory(paths.Lists);
        File.WriteAllLines(BoardFile(paths, Language.Code), Board);
        File.WriteAllLines(BonusFile(paths, Language.Code), Bonus.Order(StringComparer.Ordinal));
    }

    /// <summary>Loads the lists that build-lists left in the cache.</summary>
    public static WordLists Load(ToolPaths paths, Language language)
    {
        var board = BoardFile(paths, language.Code);
        var bonus = BonusFile(paths, language.Code);
        foreach (var f in new[] { board, bonus })
        {
            if (!File.Exists(f))
                throw new SourceMissingException(f + " (built by `build-lists` after `fetch-sources`)");
        }

        return new WordLists(language, File.ReadAllLines(board), File.ReadAllLines(bonus));
    }
}
