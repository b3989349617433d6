namespace LevelForge.Words;

/// <summary>
/// Expands reviewed lemmas to their full forms: every form of the language's full-form lists whose
/// hunspell stem is the lemma (any reading), and the regular endings of <see cref="Inflection"/>.
/// Never lemmas take every regular form, listed or not (so a form the lists lack is blocked too);
/// the other classes take only forms the lists hold. "=FORM" entries stand for themselves.
/// </summary>
public sealed class LemmaExpander(Language language, IReadOnlyDictionary<string, string> rawToForm, Func<IEnumerable<string>, Dictionary<string, List<string>>>? stems)
{
    /// <summary>The forms of every entry, by entry.</summary>
    public Dictionary<WordClassEntry, HashSet<string>> Expand(IReadOnlyList<WordClassEntry> entries, WordClass wordClass)
    {
        var known = new HashSet<string>(rawToForm.Values, StringComparer.Ordinal);
        var result = new Dictionary<WordClassEntry, HashSet<string>>();
        var lemmas = new Dictionary<string, List<WordClassEntry>>(StringComparer.Ordinal);
        foreach (var e in entries)
        {
            var forms = new HashSet<string>(StringComparer.Ordinal) { e.Word };
            result[e] = forms;
            if (e.FormOnly)
                continue;
            foreach (var f in Inflection.Forms(language, e.Word))
            {
                if (wordClass == WordClass.Never || known.Contains(f))
                    forms.Add(f);
            }

            if (!lemmas.TryGetValue(e.Word, out var list))
                lemmas[e.Word] = list = [];
            list.Add(e);
        }

        if (stems == null || lemmas.Count == 0)
            return result;

        // Only forms that share the lemma's first letters can have it as their stem (a few
        // irregular verbs aside, which the lists name as forms); this keeps the hunspell run small.
        var prefixes = new HashSet<string>(lemmas.Keys.Select(Prefix), StringComparer.Ordinal);
        var candidates = rawToForm.Where(kv => prefixes.Contains(Prefix(kv.Value))).Select(kv => kv.Key).ToList();
        foreach (var (raw, rawStems) in stems(candidates))
        {
            if (!rawToForm.TryGetValue(raw, out var form))
                continue;
            foreach (var s in rawStems)
            {
                var stem = language.Normalize(s);
                if (stem != null && lemmas.TryGetValue(stem, out var owners))
                {
                    foreach (var e in owners)
                        result[e].Add(form);
                }
            }
        }

        return result;
    }

    private static string Prefix(string w) => w.Length <= 3 ? w[..Math.Min(2, w.Length)] : w[..3];
}
