using System.Text;
using System.Text.Json;

namespace VeltraneLab;

/// <summary>
/// The compact text form of a language's real-word set, <c>content/Words/&lt;lang&gt;.json</c>:
/// <c>{"LanguageCode": "es", "Count": N, "Packed": ["…", …]}</c>. The words, upper case and
/// sorted ordinally, are front-coded: each entry is one digit, how many leading letters it shares
/// with the word before (0-9), then the rest of its letters. A new element of <c>Packed</c> starts
/// wherever the first two letters change, so the file reads in lines. Words hold letters only, so
/// a digit always starts an entry.
/// </summary>
public static class PackedWords
{
    public const int MaxShared = 9;

    /// <summary>The record text for the words (letters only; duplicates are dropped).</summary>
    public static string Write(string languageCode, IEnumerable<string> words)
    {
        var sorted = words.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        var sb = new StringBuilder();
        sb.Append("{\n  \"LanguageCode\": \"").Append(languageCode).Append("\",\n  \"Count\": ").Append(sorted.Count).Append(",\n  \"Packed\": [");
        var previous = string.Empty;
        var open = false;
        foreach (var word in sorted)
        {
            if (word.Length == 0 || word.Any(c => !char.IsLetter(c)))
                throw new ArgumentException($"\"{word}\" is not a word of letters", nameof(words));
            var shared = 0;
            while (shared < MaxShared && shared < word.Length && shared < previous.Length && word[shared] == previous[shared])
                shared++;
            if (shared < 2 || !open)
            {
                sb.Append(open ? "\",\n    \"" : "\n    \"");
                open = true;
            }

            sb.Append((char)('0' + shared)).Append(word, shared, word.Length - shared);
            previous = word;
        }

        sb.Append(open ? "\"\n  ]\n}\n" : "]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Reads a record written by <see cref="Write"/>. Raises <see cref="FormatException"/> when the
    /// text is not such a record, an entry shares more letters than its predecessor has, the words
    /// are out of order, or the count disagrees.
    /// </summary>
    public static RealWordSet Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Packed", out var packed) || packed.ValueKind != JsonValueKind.Array
            || !root.TryGetProperty("Count", out var countElement) || !countElement.TryGetInt32(out var count) || count < 0)
            throw new FormatException("the record has no \"Count\" and \"Packed\" words");

        var letters = new StringBuilder(count * 6);
        var starts = new int[count + 1];
        var n = 0;
        var previousStart = 0;
        var previousLength = 0;
        foreach (var element in packed.EnumerateArray())
        {
            var text = element.GetString() ?? throw new FormatException("a \"Packed\" element is not text");
            var i = 0;
            while (i < text.Length)
            {
                var shared = text[i] - '0';
                if (shared is < 0 or > MaxShared || shared > previousLength)
                    throw new FormatException($"entry {n + 1} does not start with a shared-letter count the word before allows");
                if (n >= count)
                    throw new FormatException($"more words than \"Count\" says ({count})");
                var start = letters.Length;
                for (var k = 0; k < shared; k++)
                    letters.Append(letters[previousStart + k]);
                i++;
                while (i < text.Length && !char.IsAsciiDigit(text[i]))
                    letters.Append(text[i++]);
                var length = letters.Length - start;
                if (length == 0)
                    throw new FormatException($"entry {n + 1} is empty");
                starts[n++] = start;
                if (n > 1 && Compare(letters, previousStart, previousLength, start, length) >= 0)
                    throw new FormatException($"entry {n} is not after the word before it");
                previousStart = start;
                previousLength = length;
            }
        }

        if (n != count)
            throw new FormatException($"{n} words, \"Count\" says {count}");
        starts[n] = letters.Length;
        var buffer = new char[letters.Length];
        letters.CopyTo(0, buffer, letters.Length);
        return new RealWordSet(buffer, starts);
    }

    private static int Compare(StringBuilder sb, int a, int aLength, int b, int bLength)
    {
        for (var k = 0; k < Math.Min(aLength, bLength); k++)
        {
            var d = sb[a + k].CompareTo(sb[b + k]);
            if (d != 0)
                return d;
        }

        return aLength.CompareTo(bLength);
    }
}
