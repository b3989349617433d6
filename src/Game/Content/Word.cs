using System.Text.Json;

namespace VeltraneLab;

/// <summary>
/// One board word: its letters, direction, start and end cells and coin letters. Letter i sits in
/// the word's i-th cell counted from its start, along its direction.
/// </summary>
public sealed class Word
{
    /// <summary>Reads one word object of a level text.</summary>
    public Word(JsonElement json)
    {
        Value = ReadString(json, "word");
        IsVertical = json.TryGetProperty("vertical", out var vertical) && vertical.ValueKind != JsonValueKind.Null && vertical.GetBoolean();
        BoardRowStartIndex = ReadInt(json, "rowIndex");
        BoardColStartIndex = ReadInt(json, "colIndex");
        if (json.TryGetProperty("coinIndices", out var coins) && coins.ValueKind == JsonValueKind.Array)
        {
            foreach (var coin in coins.EnumerateArray())
                CoinIndices.Add(coin.GetInt32());
        }
    }

    public Word(string value, bool isVertical, int rowIndex, int columnIndex, IEnumerable<int>? coinIndices = null)
    {
        Value = value;
        IsVertical = isVertical;
        BoardRowStartIndex = rowIndex;
        BoardColStartIndex = columnIndex;
        if (coinIndices != null)
            CoinIndices.AddRange(coinIndices);
    }

    public string Value { get; }

    public bool IsVertical { get; }

    public int BoardRowStartIndex { get; }

    public int BoardColStartIndex { get; }

    public int BoardRowEndIndex => IsVertical ? BoardRowStartIndex + Value.Length - 1 : BoardRowStartIndex;

    public int BoardColEndIndex => IsVertical ? BoardColStartIndex : BoardColStartIndex + Value.Length - 1;

    /// <summary>Letter positions whose cells carry a coin; the daily puzzle rewrites them.</summary>
    public List<int> CoinIndices { get; } = [];

    /// <summary>The board cell of letter <paramref name="letterIndex"/>.</summary>
    public (int Row, int Column) GetCell(int letterIndex) => IsVertical
        ? (BoardRowStartIndex + letterIndex, BoardColStartIndex)
        : (BoardRowStartIndex, BoardColStartIndex + letterIndex);

    /// <summary>Whether the cell lies inside the word's rectangle (start to end, inclusive).</summary>
    public bool Covers(int row, int column) =>
        row >= BoardRowStartIndex && row <= BoardRowEndIndex && column >= BoardColStartIndex && column <= BoardColEndIndex;

    /// <summary>Writes letter <paramref name="letterIndex"/> into the progress's character grid (a cell outside it is skipped).</summary>
    public void PlaceLetterOnCharacterGrid(LevelSave progress, int letterIndex) =>
        CharacterGridWriter.PlaceLetter(progress, this, letterIndex);

    /// <summary>
    /// Opens one letter chosen by <paramref name="pickIndex"/> (given the word length, returns a
    /// position in [0, length) from the shared random generator): marks it as hint-opened and
    /// writes it into the grid.
    /// </summary>
    public void UnlockRandomLetter(LevelSave progress, Func<int, int> pickIndex)
    {
        var letterIndex = pickIndex(Value.Length);
        if (progress.HintIndicesUsed.TryGetValue(Value, out var used) && letterIndex < used.Count)
            used[letterIndex] = true;
        PlaceLetterOnCharacterGrid(progress, letterIndex);
    }

    /// <summary>
    /// Puts a coin on every letter still hidden in the progress's grid (and only there). The caller
    /// asks the board to redraw the word's coins when it is on screen.
    /// </summary>
    public void SetAwardsForAllLetters(LevelSave progress)
    {
        CoinIndices.Clear();
        for (var i = 0; i < Value.Length; i++)
        {
            var (row, column) = GetCell(i);
            if (progress.CharacterGrid[row][column] == LevelSave.HiddenCell)
                CoinIndices.Add(i);
        }
    }

    private static string ReadString(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value.GetString() ?? string.Empty
            : string.Empty;

    private static int ReadInt(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value.GetInt32() : 0;
}
