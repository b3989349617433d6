/*
 * Converts a LevelRecord to compact JSON text and back. Write streams the record through a
 * Utf8JsonWriter into memory and decodes the bytes as UTF-8. Read parses the text into a
 * JsonDocument and checks values through Required, Bool and Int, which turn a missing key or wrong
 * type into a FormatException. Key names are literals in both directions, so a rename must be made
 * in Write and Read together.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LevelForge.Levels;

/// <summary>
/// Reads and writes the level text: one compact JSON object with "letters", "words" (each with
/// "word", "vertical", "rowIndex", "colIndex" and, when it has coins, "coinIndices"),
/// "bonusWords", "rowCount" and "colCount".
/// </summary>
public static class LevelText
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static string Write(LevelRecord level)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block must dispose it, which flushes to the
        // stream, before ToArray runs; otherwise the text would lack its end.
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("letters", level.Letters);
            w.WriteStartArray("words");
            foreach (var word in level.Words)
            {
                w.WriteStartObject();
                w.WriteString("word", word.Value);
                w.WriteBoolean("vertical", word.IsVertical);
                w.WriteNumber("rowIndex", word.Row);
                w.WriteNumber("colIndex", word.Column);
                // The key is left out for a word without coins, and Read turns its absence back
                // into an empty list.
                if (word.CoinIndices.Count > 0)
                {
                    w.WriteStartArray("coinIndices");
                    foreach (var i in word.CoinIndices)
                        w.WriteNumberValue(i);
                    w.WriteEndArray();
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("bonusWords");
            foreach (var b in level.BonusWords)
                w.WriteStringValue(b);
            w.WriteEndArray();
            w.WriteNumber("rowCount", level.Rows);
            w.WriteNumber("colCount", level.Columns);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Parses a level text strictly: every key present with its JSON type, or a
    /// <see cref="FormatException"/> that says what is wrong.
    /// </summary>
    public static LevelRecord Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new FormatException("the level text is empty");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // Program.Main handles FormatException but not JsonException, so the parser's error is
            // converted and its message kept.
            throw new FormatException($"not valid JSON ({e.Message})");
        }

        // Elements are readable only until the document is disposed, so the record is built inside
        // this block from strings, integers and filled lists.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("the level text is not a JSON object");
            var words = new List<BoardWord>();
            foreach (var e in Required(root, "words", JsonValueKind.Array).EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object)
                    throw new FormatException("a word entry is not an object");
                var coins = new List<int>();
                if (e.TryGetProperty("coinIndices", out var c))
                {
                    if (c.ValueKind != JsonValueKind.Array)
                        throw new FormatException("\"coinIndices\" is not an array");
                    coins.AddRange(c.EnumerateArray().Select(Int));
                }

                words.Add(new BoardWord(
                    Required(e, "word", JsonValueKind.String).GetString()!,
                    Bool(e, "vertical"),
                    Int(Required(e, "rowIndex", JsonValueKind.Number)),
                    Int(Required(e, "colIndex", JsonValueKind.Number)),
                    coins));
            }

            var bonus = new List<string>();
            foreach (var b in Required(root, "bonusWords", JsonValueKind.Array).EnumerateArray())
                bonus.Add(b.ValueKind == JsonValueKind.String ? b.GetString()! : throw new FormatException("a bonus word is not a string"));

            return new LevelRecord(
                Required(root, "letters", JsonValueKind.String).GetString()!,
                words,
                bonus,
                Int(Required(root, "rowCount", JsonValueKind.Number)),
                Int(Required(root, "colCount", JsonValueKind.Number)));
        }
    }

    private static JsonElement Required(JsonElement obj, string key, JsonValueKind kind)
    {
        if (!obj.TryGetProperty(key, out var v))
            throw new FormatException($"\"{key}\" is missing");
        // A JSON null has its own kind and fails here too, which is why callers can use
        // GetString()! on the result. A "rowCount" of "8" in quotes gives: "rowCount" is not a
        // JSON number.
        if (v.ValueKind != kind)
            throw new FormatException($"\"{key}\" is not a JSON {kind.ToString().ToLowerInvariant()}");
        return v;
    }

    /// <summary>
    /// JSON true and false are two separate value kinds, so Required, which compares with one kind,
    /// cannot serve here.
    /// </summary>
    private static bool Bool(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.GetBoolean()
            : throw new FormatException($"\"{key}\" is missing or not a boolean");

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number, and coin indices arrive
    /// here unchecked. Values such as 1.5 or 3000000000 are numbers but do not fit an int, so they
    /// are rejected.
    /// </summary>
    private static int Int(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : throw new FormatException($"{e} is not an integer");
}
