namespace LevelForge.Words;

/// <summary>One reviewed entry: a lemma (all its forms) or, written "=FORM", that one form only.</summary>
public sealed record WordClassEntry(string Word, string Category, bool FormOnly, int Line);

/// <summary>
/// A reviewed class file <c>content/wordlists/&lt;lang&gt;-&lt;class&gt;.txt</c>: one entry per line,
/// "LEMMA category" or "=FORM category", '#' comments and blank lines ignored. The category says
/// why the word is in the class and must be one of the class's categories.
/// </summary>
public static class WordClassList
{
    public static List<WordClassEntry> Load(string path, WordClass wordClass, Language language) =>
        File.Exists(path) ? Parse(File.ReadAllLines(path), Path.GetFileName(path), wordClass, language) : [];

    /// <summary>Parses the lines; a malformed line raises <see cref="FormatException"/> naming it.</summary>
    public static List<WordClassEntry> Parse(IEnumerable<string> lines, string fileName, WordClass wordClass, Language language)
    {
        var categories = WordCategories.For(wordClass);
        var entries = new List<WordClassEntry>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw;
            var hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            if (parts.Length != 2)
                throw new FormatException($"{fileName} line {number}: \"{raw.Trim()}\" is not \"WORD category\"");
            var formOnly = parts[0].StartsWith('=');
            var word = language.Normalize(formOnly ? parts[0][1..] : parts[0]);
            if (word == null)
                throw new FormatException($"{fileName} line {number}: \"{parts[0]}\" is not a single word of letters");
            if (!categories.Contains(parts[1]))
                throw new FormatException($"{fileName} line {number}: \"{parts[1]}\" is not a category of this list ({string.Join(", ", categories.Order(StringComparer.Ordinal))})");
            entries.Add(new WordClassEntry(word, parts[1], formOnly, number));
        }

        return entries;
    }
}
