namespace LevelForge.Words;

/// <summary>
/// The committed blocklist of one language: normalised single-word entries of the blocklist
/// sources, one per line, '#' comments allowed. No board or bonus word may be on it.
/// </summary>
public static class Blocklist
{
    public static HashSet<string> Load(string path)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return set;
        foreach (var raw in File.ReadLines(path))
        {
            var line = raw.Trim();
            if (line.Length > 0 && !line.StartsWith('#'))
                set.Add(line);
        }

        return set;
    }

    public static void Save(string path, string code, IEnumerable<string> words)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var lines = new List<string>
        {
            $"# Blocklist for \"{code}\", derived by `LevelForge build-lists` from the blocklist sources in ATTRIBUTION.md.",
            "# Normalised entries of 3 to 7 letters; no board or bonus word may appear here.",
        };
        lines.AddRange(words.Distinct().Order(StringComparer.Ordinal));
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
    }
}
