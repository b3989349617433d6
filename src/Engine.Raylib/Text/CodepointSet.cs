using System.Text;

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
                    AddFile(file, set);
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

    /// <summary>
    /// Adds the characters of UTF-8 JSON beyond printable ASCII (which the base set holds), reading
    /// \uXXXX escapes as the characters they stand for. Two vectorised passes, one for non-ASCII bytes
    /// and one for "\u", so megabytes of level text (JSON inside JSON, a backslash every few bytes)
    /// are scanned in a few milliseconds.
    /// </summary>
    public static void AddJson(ReadOnlySpan<byte> json, HashSet<int> into)
    {
        for (var i = 0; i < json.Length;)
        {
            var next = json[i..].IndexOfAnyInRange((byte)0x80, (byte)0xFF);
            if (next < 0)
                break;
            i += next;
            Rune.DecodeFromUtf8(json[i..], out var rune, out var used);
            Add(rune.Value, into);
            i += Math.Max(1, used);
        }

        for (var i = 0; i < json.Length;)
        {
            var next = json[i..].IndexOf("\\u"u8);
            if (next < 0)
                return;
            i += next;
            // An escape only when the backslash is not itself escaped: an odd run of backslashes ends here.
            var run = 1;
            while (i - run >= 0 && json[i - run] == (byte)'\\')
                run++;
            if (run % 2 == 0 || i + 5 >= json.Length || !TryHex(json.Slice(i + 2, 4), out var unit))
            {
                i += 2;
                continue;
            }

            i += 6;
            if (char.IsHighSurrogate((char)unit) && i + 5 < json.Length && json[i] == (byte)'\\' && json[i + 1] == (byte)'u'
                && TryHex(json.Slice(i + 2, 4), out var low) && char.IsLowSurrogate((char)low))
            {
                Add(char.ConvertToUtf32((char)unit, (char)low), into);
                i += 6;
            }
            else if (!char.IsSurrogate((char)unit))
            {
                Add(unit, into);
            }
        }
    }

    // Scanned where it lies (mapped, not copied): the catalogues are megabytes, and copies of them
    // would only be garbage for the collector at the busiest moment of start-up.
    private static unsafe void AddFile(string path, HashSet<int> into)
    {
        var length = new FileInfo(path).Length;
        if (length == 0)
            return;
        using var file = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);
        using var view = file.CreateViewAccessor(0, length, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            AddJson(new ReadOnlySpan<byte>(start + view.PointerOffset, checked((int)length)), into);
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    private static void Add(int codepoint, HashSet<int> into)
    {
        if (codepoint >= 0xA0 && codepoint != 0xFFFD)
            into.Add(codepoint);
    }

    private static bool TryHex(ReadOnlySpan<byte> s, out int value)
    {
        value = 0;
        foreach (var b in s)
        {
            var d = b is >= (byte)'0' and <= (byte)'9' ? b - '0' : (b | 0x20) is >= 'a' and <= 'f' ? (b | 0x20) - 'a' + 10 : -1;
            if (d < 0)
                return false;
            value = value * 16 + d;
        }

        return true;
    }
}
