namespace LevelForge.Words;

/// <summary>
/// Words grouped by their sorted letters, so every word a wheel can spell is found by visiting the
/// wheel's sub-multisets (at most 127 for seven letters) instead of scanning the whole list.
/// </summary>
public sealed class AnagramIndex
{
    private readonly Dictionary<string, List<string>> _bySignature = new(StringComparer.Ordinal);

    public AnagramIndex(IEnumerable<string> words)
    {
        foreach (var w in words)
        {
            var key = Signature(w);
            if (!_bySignature.TryGetValue(key, out var list))
                _bySignature[key] = list = [];
            if (!list.Contains(w))
                list.Add(w);
        }
    }

    /// <summary>The word's letters in ordinal order: equal for all anagrams.</summary>
    public static string Signature(string word)
    {
        var a = word.ToCharArray();
        Array.Sort(a);
        return new string(a);
    }

    /// <summary>Distinct signatures of the given length among the indexed words.</summary>
    public IEnumerable<string> SignaturesOfLength(int length) => _bySignature.Keys.Where(k => k.Length == length);

    /// <summary>Every indexed word of at least <paramref name="minLength"/> letters spelled from the letters (as a multiset).</summary>
    public List<string> Spellable(string letters, int minLength)
    {
        var sorted = Signature(letters);
        var distinct = new List<(char Letter, int Count)>();
        foreach (var c in sorted)
        {
            if (distinct.Count > 0 && distinct[^1].Letter == c)
                distinct[^1] = (c, distinct[^1].Count + 1);
            else
                distinct.Add((c, 1));
        }

        var result = new List<string>();
        var buffer = new char[letters.Length];
        Visit(distinct, 0, buffer, 0, minLength, result);
        return result;
    }

    private void Visit(List<(char Letter, int Count)> distinct, int index, char[] buffer, int length, int minLength, List<string> result)
    {
        if (index == distinct.Count)
        {
            if (length >= minLength && _bySignature.TryGetValue(new string(buffer, 0, length), out var words))
                result.AddRange(words);
            return;
        }

        var (letter, count) = distinct[index];
        for (var take = 0; take <= count; take++)
        {
            for (var k = 0; k < take; k++)
                buffer[length + k] = letter;
            Visit(distinct, index + 1, buffer, length + take, minLength, result);
        }
    }
}
