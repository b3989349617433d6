using System.Text.Json;

namespace VeltraneLab;

/// <summary>
/// The player's progress in one level: found words, hint-opened letters, the state of every board
/// cell, and for a daily puzzle its awarded word and collected coins.
/// </summary>
public sealed partial class LevelSave
{
    /// <summary>Grid code of a cell that belongs to no word.</summary>
    public const char EmptyCell = '\0';

    /// <summary>Grid code of a word cell whose letter is still hidden.</summary>
    public const char HiddenCell = ' ';

    /// <summary>Fresh progress: nothing found, every word cell hidden.</summary>
    public LevelSave(Level level)
    {
        InitializeHintIndices(level);
        InitializeCharacterGrid(level);
    }

    /// <summary>Progress read from a parsed save file; raises <see cref="LevelValidationException"/> when it does not fit.</summary>
    public LevelSave(Level level, JsonElement savedData)
    {
        LoadSave(level, savedData);
    }

    /// <summary>Board words and bonus words found, in the order found.</summary>
    public List<string> FoundWords { get; private set; } = [];

    /// <summary>Per board word (keyed by its value), one flag per letter: opened by a hint or given.</summary>
    public OrderedDictionary<string, List<bool>> HintIndicesUsed { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>[row][column]: <see cref="EmptyCell"/>, <see cref="HiddenCell"/> or the revealed letter.</summary>
    public List<List<char>> CharacterGrid { get; private set; } = [];

    /// <summary>Daily puzzle only: the word whose hidden letters carry coins; empty otherwise.</summary>
    public string CurrentAwardedWord { get; set; } = string.Empty;

    public int CollectedCoins { get; set; }

    public void InitializeHintIndices(Level level)
    {
        HintIndicesUsed = new OrderedDictionary<string, List<bool>>(StringComparer.Ordinal);
        foreach (var word in level.Words)
            HintIndicesUsed.TryAdd(word.Value, [.. Enumerable.Repeat(false, word.Value.Length)]);
    }

    public void InitializeCharacterGrid(Level level)
    {
        var rows = level.Rows;
        var columns = level.Columns;
        CharacterGrid = new List<List<char>>(rows);
        for (var r = 0; r < rows; r++)
            CharacterGrid.Add([.. Enumerable.Repeat(EmptyCell, columns)]);
        foreach (var word in level.Words)
        {
            for (var i = 0; i < word.Value.Length; i++)
            {
                var (row, column) = word.GetCell(i);
                // Content that places a word outside its grid must not stop the level from starting.
                if (IsInsideGrid(row, column))
                    CharacterGrid[row][column] = HiddenCell;
            }
        }
    }

    /// <summary>The members of the save file in file order; the last two only for a daily puzzle.</summary>
    public OrderedDictionary<string, object> GetSaveData(bool dailyPuzzle)
    {
        var data = new OrderedDictionary<string, object>
        {
            ["found_words"] = FoundWords,
            ["hint_indices"] = SaveHintIndices(),
            ["character_grid"] = SaveCharacterGrid(),
        };
        if (dailyPuzzle)
        {
            data["collected_coins"] = CollectedCoins;
            data["current_awarded_word"] = CurrentAwardedWord;
        }

        return data;
    }

    /// <summary>One map per hint entry, in map order, with "key" then "value".</summary>
    public List<OrderedDictionary<string, object>> SaveHintIndices()
    {
        var entries = new List<OrderedDictionary<string, object>>(HintIndicesUsed.Count);
        foreach (var (word, used) in HintIndicesUsed)
            entries.Add(new OrderedDictionary<string, object> { ["key"] = word, ["value"] = used });
        return entries;
    }

    /// <summary>The grid as the 16-bit code of each cell.</summary>
    public List<List<int>> SaveCharacterGrid() =>
        CharacterGrid.ConvertAll(row => row.ConvertAll(cell => (int)cell));

    /// <summary>
    /// After a completion: only the found bonus words stay found, hints and grid start afresh,
    /// no awarded word; collected coins are kept for the completed screen.
    /// </summary>
    public void Reset(Level level)
    {
        FoundWords = level.GetFoundBonusWords();
        InitializeHintIndices(level);
        InitializeCharacterGrid(level);
        CurrentAwardedWord = string.Empty;
    }

    private bool IsInsideGrid(int row, int column) =>
        row >= 0 && row < CharacterGrid.Count && column >= 0 && column < CharacterGrid[row].Count;
}
