using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The preferences file: one JSON object, key → {"t": kind, "v": value} with kind "s" (string),
/// "i" (32-bit integer, a JSON number) or "f" (32-bit float, its round-trip text in the invariant
/// culture, so every value including NaN, infinities and -0 comes back bit for bit).
/// </summary>
internal static class PreferencesFormat
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            // Sorted, so the same values always give the same file.
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(Writable(key));
                switch (value.Kind)
                {
                    case PreferenceKind.String:
                        writer.WriteString("t", "s");
                        writer.WriteString("v", Writable(value.Text!));
                        break;
                    case PreferenceKind.Int:
                        writer.WriteString("t", "i");
                        writer.WriteNumber("v", value.Integer);
                        break;
                    default:
                        writer.WriteString("t", "f");
                        writer.WriteString("v", value.Single.ToString("R", CultureInfo.InvariantCulture));
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <exception cref="InvalidDataException">The text is not a preferences file.</exception>
    public static Dictionary<string, PreferenceValue> Read(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }

        using (document)
        {
            try
            {
                return ReadRoot(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // A name or text holding a lone surrogate ("\ud800"), which no string can carry whole.
                throw new InvalidDataException(e.Message, e);
            }
        }
    }

    private static Dictionary<string, PreferenceValue> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"expected an object, found {root.ValueKind}");

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
            values[property.Name] = ReadValue(property.Name, property.Value);
        return values;
    }

    /// <summary>
    /// The text with every lone surrogate (half of a pair, which UTF-8 cannot hold) replaced by
    /// U+FFFD, so a value set by the game can always be written.
    /// </summary>
    internal static string Writable(string text)
    {
        var i = 0;
        for (; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]))
                break;
        }

        if (i == text.Length)
            return text;
        var chars = text.ToCharArray();
        for (; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
                i++;
            else if (char.IsSurrogate(chars[i]))
                chars[i] = '\uFFFD';
        }

        return new string(chars);
    }

    private static PreferenceValue ReadValue(string key, JsonElement entry)
    {
        // The object test comes first because TryGetProperty throws InvalidOperationException on
        // other JSON types.
        if (entry.ValueKind == JsonValueKind.Object
            && entry.TryGetProperty("t", out var kind) && kind.ValueKind == JsonValueKind.String
            && entry.TryGetProperty("v", out var value))
        {
            switch (kind.GetString())
            {
                case "s" when value.ValueKind == JsonValueKind.String:
                    return PreferenceValue.Of(value.GetString()!);
                // 2147483648 or 1.5 makes TryGetInt32 return false, so the entry is refused rather
                // than wrapped or rounded.
                case "i" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var integer):
                    return PreferenceValue.Of(integer);
                case "f" when value.ValueKind == JsonValueKind.String
                    && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var single):
                    return PreferenceValue.Of(single);
            }
        }

        throw new InvalidDataException($"the entry \"{key}\" is not a typed value: {entry.GetRawText()}");
    }
}
