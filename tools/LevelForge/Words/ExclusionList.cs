namespace LevelForge.Words;

/// <summary>
/// A reviewed exclusion file: one word per line, an optional "# reason" after it, blank lines
/// and lines starting with '#' ignored. A plain word leaves the board list only (it may still be
/// accepted as a bonus word); a word written with a leading '!' is removed from both lists.
/// </summary>
public sealed class ExclusionList
{
    private ExclusionList(HashSet<string> board, HashSet<string> everywhere)
    {
        BoardOnly = board;
        Everywhere = everywhere;
    }

    public static ExclusionList Empty { get; } = new([], []);

    /// <summary>Words kept off the board (includes <see cref="Everywhere"/>).</summary>
    public IReadOnlySet<string> BoardOnly { get; }

    /// <summary>Words kept off the board and out of the bonus words.</summary>
    public IReadOnlySet<string> Everywhere { get; }

    public static ExclusionList Load(string path, Language language) =>
        Parse(File.ReadAllLines(path), Path.GetFileName(path), language);

    /// <summary>Parses the lines; a malformed line raises <see cref="FormatException"/> naming it.</summary>
    public static ExclusionList Parse(IEnumerable<string> lines, string fileName, Language language)
    {
        var board = new HashSet<string>(StringComparer.Ordinal);
        var everywhere = new HashSet<string>(StringComparer.Ordinal);
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw;
            var hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            line = line.Trim();
            if (line.Length == 0)
                continue;

            var strict = line.StartsWith('!');
            var entry = strict ? line[1..].Trim() : line;
            var word = entry.Contains(' ') || entry.Contains('\t') ? null : language.Normalize(entry);
            if (word == null)
                throw new FormatException($"{fileName} line {number}: \"{raw.Trim()}\" is not a single word of letters");

            board.Add(word);
            if (strict)
                everywhere.Add(word);
        }

        return new ExclusionList(board, everywhere);
    }
}
