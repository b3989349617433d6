using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using LevelForge.Levels;

namespace LevelForge.Definitions;

/// <summary>
/// Writes content/Definitions/en.json: for every board and bonus word of the English catalogue
/// (levels and daily puzzles), a short definition from WordNet, "base (part of speech): gloss",
/// one word a line so the file reads and diffs well. Function words (pronouns, prepositions …),
/// which WordNet leaves out or misreads, come from a short hand-written list instead. Words that
/// neither knows are left out.
/// </summary>
public static class DefinitionsWriter
{
    public static (int Words, int Defined) Write(GameDataFile catalogue, WordNet wordNet, IReadOnlyDictionary<string, string> functionWords, string path)
    {
        var words = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in catalogue.LevelTexts().Concat(catalogue.DailyPuzzles.Select(d => d.Text)))
        {
            var level = LevelText.Read(text);
            foreach (var w in level.Words)
                words.Add(w.Value.ToUpperInvariant());
            foreach (var b in level.BonusWords)
                words.Add(b.ToUpperInvariant());
        }

        var options = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        var json = new StringBuilder("{\n");
        var defined = 0;
        foreach (var word in words)
        {
            string text;
            if (functionWords.TryGetValue(word, out var own))
            {
                text = own;
            }
            else if (wordNet.Define(word) is { } d)
            {
                var sameForm = string.Equals(d.BaseForm, word, StringComparison.OrdinalIgnoreCase);
                text = sameForm ? $"({d.PartOfSpeech}) {d.Gloss}" : $"{d.BaseForm} ({d.PartOfSpeech}): {d.Gloss}";
            }
            else
            {
                continue;
            }

            json.Append(defined == 0 ? "  " : ",\n  ")
                .Append(JsonSerializer.Serialize(word, options)).Append(": ").Append(JsonSerializer.Serialize(text, options));
            defined++;
        }

        json.Append("\n}\n");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json.ToString(), new UTF8Encoding(false));
        return (words.Count, defined);
    }

    /// <summary>Reads "WORD&lt;TAB&gt;definition" lines; '#' starts a comment line.</summary>
    public static Dictionary<string, string> ReadFunctionWords(string path)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var tab = line.IndexOf('\t');
            if (tab <= 0)
                throw new FormatException($"Could not read {path}: \"{line}\" is not WORD<TAB>definition");
            map[line[..tab].Trim().ToUpperInvariant()] = line[(tab + 1)..].Trim();
        }

        return map;
    }
}
