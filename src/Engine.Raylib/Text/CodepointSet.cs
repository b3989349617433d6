namespace Engine.Raylib.Text;

/// <summary>
/// The characters the glyph atlases hold: the Latin, Greek and Cyrillic letters of the consent
/// dialog's 14 languages and common punctuation, plus every character of the shipped content.
/// </summary>
public static class CodepointSet
{
    /// <summary>Beyond this many glyphs the atlases would grow too large; the rest are left out with a warning.</summary>
    public const int MaxGlyphs = 2048;

    private static readonly (int First, int Last)[] BaseRanges =
    [
        (0x20, 0x7E), // Basic Latin
        (0xA0, 0xFF), // Latin-1: French, German, Spanish, Italian, Dutch, Portuguese, Hungarian
        (0x100, 0x17F), // Latin Extended-A: Polish, Czech, Hungarian, Romanian, Croatian
        (0x218, 0x21B), // Romanian comma-below letters
        (0x384, 0x3CE), // Greek
        (0x400, 0x45F), // Cyrillic: Bulgarian, Serbian
        (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022), (0x2026, 0x2026), (0x2039, 0x203A),
        (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2190, 0x2193), (0x2605, 0x2606), (0x2713, 0x2713),
    ];

    /// <summary>The base set plus the characters of every JSON file under <paramref name="contentFolder"/>.</summary>
    public static int[] Build(string? contentFolder)
    {
        var set = new HashSet<int>();
        foreach (var (first, last) in BaseRanges)
        {
            for (var c = first; c <= last; c++)
                set.Add(c);
        }

        if (contentFolder != null && Directory.Exists(contentFolder))
        {
            foreach (var file in Directory.EnumerateFiles(contentFolder, "*.json", SearchOption.AllDirectories))
            {
                try
                {
                    AddText(File.ReadAllText(file), set);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Could not read {file} for its characters: {e.Message}");
                }
            }
        }

        var sorted = set.Order().ToArray();
        if (sorted.Length <= MaxGlyphs)
            return sorted;
        Log.Warning($"Could not give every character a glyph: {sorted.Length} characters, keeping the first {MaxGlyphs}");
        return sorted[..MaxGlyphs];
    }

    /// <summary>Adds the printable characters of a text, reading JSON's \uXXXX escapes as the characters they stand for.</summary>
    public static void AddText(string text, HashSet<int> into)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            int codepoint;
            if (c == '\\' && i + 5 < text.Length && text[i + 1] == 'u' && TryHex(text.AsSpan(i + 2, 4), out var unit))
            {
                i += 5;
                if (char.IsHighSurrogate((char)unit) && i + 6 < text.Length && text[i + 1] == '\\' && text[i + 2] == 'u'
                    && TryHex(text.AsSpan(i + 3, 4), out var low) && char.IsLowSurrogate((char)low))
                {
                    codepoint = char.ConvertToUtf32((char)unit, (char)low);
                    i += 6;
                }
                else
                {
                    codepoint = unit;
                }
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else
            {
                codepoint = c;
            }

            if (codepoint >= 0x20 && !(codepoint >= 0x7F && codepoint < 0xA0) && !char.IsSurrogate((char)Math.Min(codepoint, 0xFFFF)))
                into.Add(codepoint);
        }
    }

    private static bool TryHex(ReadOnlySpan<char> s, out int value) =>
        int.TryParse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out value);
}
