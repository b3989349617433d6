/*
 * Rebuilds a level's progress from parsed save JSON and rejects a save that contradicts the
 * level's content. LoadSave takes the grid first, then found words, hint flags and the two daily
 * puzzle values, assigning each part before checking it. A failed check therefore leaves the
 * instance partly replaced; through the constructor the exception means no instance is handed out,
 * and LevelRepository.GetLevelSave logs it and returns null. Values are copied out of the JSON, so
 * the progress outlives the JsonDocument that GetLevelSave disposes.
 */
using System.Text.Json;

namespace VeltraneLab;

/// <summary>Reading a save file back and checking that it fits the level.</summary>
public sealed partial class LevelSave
{
    /// <summary>
    /// Replaces the progress with the parsed save file, checking it in file order; the first
    /// failed check raises <see cref="LevelValidationException"/>.
    /// </summary>
    public void LoadSave(Level level, JsonElement json)
    {
        CharacterGrid = ReadCharacterGrid(json);
        CheckCharacterGrid(level);

        FoundWords = [];
        foreach (var word in Elements(json, "found_words"))
            FoundWords.Add(word.GetString() ?? string.Empty);
        foreach (var word in FoundWords)
        {
            // Bonus words count too, because FoundWords holds both kinds; case is ignored for
            // either.
            if (!IsBoardWord(level, word) && !level.BonusWords.Exists(b => string.Equals(b, word, StringComparison.OrdinalIgnoreCase)))
                throw new LevelValidationException("Saved found word " + word + " does not exist in the level");
        }

        HintIndicesUsed = new OrderedDictionary<string, List<bool>>(StringComparer.Ordinal);
        foreach (var entry in Elements(json, "hint_indices"))
        {
            var key = entry.TryGetProperty("key", out var keyElement) ? keyElement.GetString() ?? string.Empty : string.Empty;
            var used = new List<bool>();
            if (entry.TryGetProperty("value", out var values) && values.ValueKind == JsonValueKind.Array)
            {
                foreach (var value in values.EnumerateArray())
                    used.Add(value.GetBoolean());
            }

            // Keys compare ordinally, so only an exact repeat is refused here.
            if (!HintIndicesUsed.TryAdd(key, used))
                throw new LevelValidationException("Saved hints for word " + key + " are listed twice");
        }

        foreach (var key in HintIndicesUsed.Keys)
        {
            if (!IsBoardWord(level, key))
                throw new LevelValidationException("Saved hints for word " + key + " don't exist in the level");
        }

        // GetSaveData writes this member and the next only for a daily puzzle, so a common level's
        // save falls back to 0 and an empty word.
        CollectedCoins = json.TryGetProperty("collected_coins", out var coins) && coins.ValueKind == JsonValueKind.Number
            ? coins.GetInt32()
            : 0;
        CurrentAwardedWord = json.TryGetProperty("current_awarded_word", out var awarded) && awarded.ValueKind == JsonValueKind.String
            ? awarded.GetString() ?? string.Empty
            : string.Empty;
    }

    private static List<List<char>> ReadCharacterGrid(JsonElement json)
    {
        var grid = new List<List<char>>();
        foreach (var rowElement in Elements(json, "character_grid"))
        {
            var row = new List<char>();
            // Reverses SaveCharacterGrid: 65 becomes 'A', 32 HiddenCell and 0 EmptyCell. A number
            // outside 0 to 65535 throws.
            foreach (var cell in rowElement.EnumerateArray())
                row.Add((char)cell.GetUInt16());
            grid.Add(row);
        }

        return grid;
    }

    private void CheckCharacterGrid(Level level)
    {
        // Also catches a missing "character_grid", which Elements turns into no rows.
        if (CharacterGrid.Count == 0)
            throw new LevelValidationException("Saved character grid is empty!");
        if (CharacterGrid.Count != level.Rows)
            throw new LevelValidationException("Saved character grid doesn't have required amount of rows!");
        if (CharacterGrid.Exists(row => row.Count != level.Columns))
            throw new LevelValidationException("Saved character grid doesn't have required amount of columns!");

        foreach (var word in level.Words)
        {
            for (var i = 0; i < word.Value.Length; i++)
            {
                var (row, column) = word.GetCell(i);
                // InitializeCharacterGrid skips such cells as well, so a misplaced word doesn't
                // invalidate the save.
                if (!IsInsideGrid(row, column))
                    continue;
                var cell = CharacterGrid[row][column];
                // For "CAT" at i = 1, a space, 'A' or 'a' passes, while 'O' or EmptyCell fails.
                if (cell != HiddenCell && !string.Equals(cell.ToString(), word.Value[i].ToString(), StringComparison.OrdinalIgnoreCase))
                    throw new LevelValidationException($"Saved character grid has invalid value at {row}:{column}!");
            }
        }
    }

    private static bool IsBoardWord(Level level, string value) =>
        level.Words.Exists(w => string.Equals(w.Value, value, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A missing or non-array member yields nothing instead of throwing, so absent found words or
    /// hints load as empty.
    /// </summary>
    private static IEnumerable<JsonElement> Elements(JsonElement json, string name) =>
        json.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray()
            : [];
}
