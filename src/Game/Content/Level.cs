using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// One playable level, common or daily puzzle: its lazily parsed content, its place in the
/// catalogue and, once played or read from its save, the player's progress.
/// </summary>
public sealed partial class Level
{
    private readonly LevelData _levelData;
    private readonly string _id;

    private Level(LevelData levelData, string id, bool isDailyPuzzle)
    {
        _levelData = levelData;
        _id = id;
        IsDailyPuzzle = isDailyPuzzle;
    }

    /// <summary>1-based position in its chapter; 0 for a daily puzzle.</summary>
    public int LocalNumber { get; internal set; }

    /// <summary>1-based position in the whole catalogue; 0 for a daily puzzle.</summary>
    public int GlobalNumber { get; internal set; }

    public bool IsDailyPuzzle { get; }

    /// <summary>The owning chapter; none for a daily puzzle.</summary>
    public Chapter? Chapter { get; internal set; }

    /// <summary>The player's progress; none until the level is played or its save is read.</summary>
    public LevelSave? Progress { get; set; }

    public LevelData LevelData => _levelData;

    /// <summary>
    /// The puzzle name for a daily puzzle (empty without one); otherwise the content id when set,
    /// else the global number ("12").
    /// </summary>
    public string Id
    {
        get
        {
            if (!string.IsNullOrEmpty(_id))
                return _id;
            if (IsDailyPuzzle)
                return string.Empty;
            var contentId = _levelData.Id;
            return !string.IsNullOrEmpty(contentId) ? contentId : GlobalNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The first level, on which the tutorial runs.</summary>
    public bool OnboardingLevel => GlobalNumber == 1;

    public string Letters => _levelData.Letters;

    public List<Word> Words => _levelData.Words;

    public List<string> BonusWords => _levelData.BonusWords;

    public int Rows => _levelData.Rows;

    public int Columns => _levelData.Columns;

    /// <summary>The level parsed and passed its checks; progression skips one that did not.</summary>
    public bool IsPlayable => _levelData.IsPlayable;

    public static Level NewCommonLevel(LevelData levelData) => new(levelData, string.Empty, isDailyPuzzle: false);

    public static Level NewDailyPuzzleLevel(LevelData levelData, string levelId) => new(levelData, levelId, isDailyPuzzle: true);

    /// <summary>The first board word spelled exactly <paramref name="value"/> (case-sensitive), or none.</summary>
    public Word? GetWord(string value)
    {
        foreach (var word in Words)
        {
            if (string.Equals(word.Value, value, StringComparison.Ordinal))
                return word;
        }

        return null;
    }

    /// <summary>The first word of the given direction whose cells include (row, column), or none.</summary>
    public Word? GetWord(bool isVertical, int rowIndex, int columnIndex)
    {
        foreach (var word in Words)
        {
            if (word.IsVertical == isVertical && word.Covers(rowIndex, columnIndex))
                return word;
        }

        return null;
    }

    /// <summary>
    /// The first word of either direction covering (row, column), with the position of the cell's
    /// letter in it; none and 0 when no word covers the cell.
    /// </summary>
    public Word? GetWord(int row, int column, out int letterIndex)
    {
        foreach (var word in Words)
        {
            if (word.Covers(row, column))
            {
                letterIndex = word.IsVertical ? row - word.BoardRowStartIndex : column - word.BoardColStartIndex;
                return word;
            }
        }

        letterIndex = 0;
        return null;
    }

    /// <summary>
    /// The first word not yet found, visiting the words in the order given by
    /// <paramref name="randomizedIndices"/> (the shared random order of 0 … count − 1).
    /// </summary>
    public Word? GetNextUnsolvedWord(Func<int, IReadOnlyList<int>> randomizedIndices) =>
        FindUnsolved(randomizedIndices, requireCoins: false);

    /// <summary>As <see cref="GetNextUnsolvedWord"/>, but only words that carry coins.</summary>
    public Word? GetUnsolvedWordWithCoins(Func<int, IReadOnlyList<int>> randomizedIndices) =>
        FindUnsolved(randomizedIndices, requireCoins: true);

    /// <summary>
    /// The bonus words, in content order, that the player has found (compared ignoring case);
    /// empty without progress.
    /// </summary>
    public List<string> GetFoundBonusWords()
    {
        var found = new List<string>();
        if (Progress == null)
            return found;
        foreach (var bonusWord in BonusWords)
        {
            if (Progress.FoundWords.Exists(w => string.Equals(w, bonusWord, StringComparison.InvariantCultureIgnoreCase)))
                found.Add(bonusWord);
        }

        return found;
    }

    /// <summary>Resets the progress after a completion (keeps the found bonus words).</summary>
    public void Reset() => Progress?.Reset(this);

    private Word? FindUnsolved(Func<int, IReadOnlyList<int>> randomizedIndices, bool requireCoins)
    {
        var words = Words;
        foreach (var index in randomizedIndices(words.Count))
        {
            var word = words[index];
            if (requireCoins && word.CoinIndices.Count == 0)
                continue;
            if (Progress == null || !Progress.FoundWords.Contains(word.Value))
                return word;
        }

        return null;
    }
}
