using System.Globalization;

namespace LevelForge.Definitions;

/// <summary>
/// Reads the WordNet 3.0 database files (index.*, data.*, *.exc) and answers, for an English word
/// form, its base form, part of speech and the gloss of its most frequent sense. Inflected forms
/// find their base form the way WordNet's own morphology does: the exception lists first, then
/// the regular endings of each part of speech.
/// </summary>
public sealed class WordNet
{
    private static readonly (string Pos, string File, string Name)[] Parts =
        [("n", "noun", "noun"), ("v", "verb", "verb"), ("a", "adj", "adjective"), ("r", "adv", "adverb")];

    private static readonly Dictionary<string, (string Ending, string Replacement)[]> Endings = new()
    {
        ["n"] = [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
        ["v"] = [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
        ["a"] = [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
        ["r"] = [],
    };

    private const int MaxGlossLength = 90;

    private readonly Dictionary<string, Dictionary<string, IndexEntry>> _index = [];
    private readonly Dictionary<string, Dictionary<string, List<string>>> _exceptions = [];
    private readonly Dictionary<string, string> _dataFiles = [];

    private WordNet()
    {
    }

    /// <summary>Opens the database in <paramref name="folder"/> (Debian's wordnet-base puts it in /usr/share/wordnet).</summary>
    public static WordNet Open(string folder)
    {
        var net = new WordNet();
        foreach (var (pos, file, _) in Parts)
        {
            var index = Path.Combine(folder, "index." + file);
            var data = Path.Combine(folder, "data." + file);
            if (!File.Exists(index) || !File.Exists(data))
                throw new InvalidOperationException($"Could not read WordNet in {folder}: {index} or {data} is missing (install Debian's wordnet-base, or give --wordnet FOLDER)");
            net._index[pos] = ReadIndex(index);
            net._dataFiles[pos] = data;
            var exc = Path.Combine(folder, file + ".exc");
            net._exceptions[pos] = File.Exists(exc) ? ReadExceptions(exc) : [];
        }

        return net;
    }

    /// <summary>
    /// The most likely reading of <paramref name="form"/> (any case): the candidate base form whose
    /// first sense is the most used in WordNet's tagged texts; null when WordNet has none.
    /// </summary>
    public Definition? Define(string form)
    {
        var word = form.ToLowerInvariant();
        Candidate? best = null;
        foreach (var (pos, _, name) in Parts)
        {
            foreach (var lemma in BaseForms(word, pos))
            {
                if (!_index[pos].TryGetValue(lemma, out var entry))
                    continue;
                // The form itself beats a base form reached through an ending when both exist.
                var score = entry.TaggedSenses * 2 + (lemma == word ? 1 : 0);
                if (best == null || score > best.Value.Score)
                    best = new Candidate(lemma, pos, name, entry.FirstOffset, score);
            }
        }

        if (best is not { } chosen)
            return null;
        var gloss = Gloss(chosen.Pos, chosen.Offset, chosen.Lemma);
        return gloss == null ? null : new Definition(chosen.Lemma.Replace('_', ' '), chosen.PartName, gloss);
    }

    private IEnumerable<string> BaseForms(string word, string pos)
    {
        yield return word;
        if (_exceptions[pos].TryGetValue(word, out var bases))
        {
            foreach (var b in bases)
                yield return b;
        }

        foreach (var (ending, replacement) in Endings[pos])
        {
            // A base of two letters is never right here ("his" is not the plural of "hi").
            if (word.Length - ending.Length + replacement.Length >= 3 && word.EndsWith(ending, StringComparison.Ordinal))
                yield return word[..^ending.Length] + replacement;
        }
    }

    private string? Gloss(string pos, long offset, string lemma)
    {
        using var stream = File.OpenRead(_dataFiles[pos]);
        stream.Seek(offset, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        var line = reader.ReadLine();
        var bar = line?.IndexOf(" | ", StringComparison.Ordinal) ?? -1;
        if (line == null || bar < 0 || IsProperName(line, lemma))
            return null;
        var gloss = line[(bar + 3)..].Trim();
        // The definition comes first; quoted examples follow after a semicolon.
        var example = gloss.IndexOf(";\"", StringComparison.Ordinal) is var tight and >= 0 ? tight : gloss.IndexOf("; \"", StringComparison.Ordinal);
        if (example >= 0)
            gloss = gloss[..example];
        if (gloss.StartsWith('"'))
            return null;
        // A long gloss keeps its first reading only, so it fits a small bubble.
        var second = gloss.IndexOf("; ", StringComparison.Ordinal);
        if (gloss.Length > MaxGlossLength && second > 0)
            gloss = gloss[..second];
        // WordNet quotes as `so'; the game shows 'so'.
        return gloss.Replace('`', '\'').Trim().TrimEnd(';').Trim();
    }

    // A sense whose word is written with a capital (a person, a place, a river) does not define the
    // everyday word the player spelled: no definition rather than a wrong one.
    private static bool IsProperName(string line, string lemma)
    {
        var f = line.Split(' ');
        if (f.Length < 5)
            return false;
        var count = int.Parse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        for (var i = 0; i < count && 4 + 2 * i < f.Length; i++)
        {
            var word = f[4 + 2 * i];
            if (string.Equals(word, lemma, StringComparison.OrdinalIgnoreCase))
                return char.IsUpper(word[0]);
        }

        return false;
    }

    private static Dictionary<string, IndexEntry> ReadIndex(string path)
    {
        var entries = new Dictionary<string, IndexEntry>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith(' '))
                continue; // the licence at the top of every file
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // lemma pos synset_cnt p_cnt [ptr_symbol...] sense_cnt tagsense_cnt synset_offset...
            var pointers = int.Parse(f[3], CultureInfo.InvariantCulture);
            var tagged = int.Parse(f[5 + pointers], CultureInfo.InvariantCulture);
            var first = long.Parse(f[6 + pointers], CultureInfo.InvariantCulture);
            entries[f[0]] = new IndexEntry(tagged, first);
        }

        return entries;
    }

    private static Dictionary<string, List<string>> ReadExceptions(string path)
    {
        var map = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 2)
                continue;
            if (!map.TryGetValue(f[0], out var list))
                map[f[0]] = list = [];
            list.AddRange(f.Skip(1));
        }

        return map;
    }

    private readonly record struct IndexEntry(int TaggedSenses, long FirstOffset);

    private readonly record struct Candidate(string Lemma, string Pos, string PartName, long Offset, int Score);
}

/// <summary>A word's base form, its part of speech ("noun", "verb", "adjective", "adverb") and its gloss.</summary>
public sealed record Definition(string BaseForm, string PartOfSpeech, string Gloss);
