namespace VeltraneLab;

/// <summary>
/// A sorted, read-only set of words in one character buffer (about two bytes per letter plus four
/// per word), looked up by binary search with ordinal comparison.
/// </summary>
public sealed class RealWordSet
{
    private readonly char[] _letters;
    private readonly int[] _starts;

    /// <param name="letters">Every word's letters, one after another, in ordinal order.</param>
    /// <param name="starts">Where each word starts, then the buffer's length (one more entry than words).</param>
    internal RealWordSet(char[] letters, int[] starts)
    {
        _letters = letters;
        _starts = starts;
    }

    public static RealWordSet Empty { get; } = new([], [0]);

    public int Count => _starts.Length - 1;

    /// <summary>True when the set holds exactly this word (case-sensitive).</summary>
    public bool Contains(string word)
    {
        var span = word.AsSpan();
        int lo = 0, hi = Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var entry = _letters.AsSpan(_starts[mid], _starts[mid + 1] - _starts[mid]);
            var c = entry.SequenceCompareTo(span);
            if (c == 0)
                return true;
            if (c < 0)
                lo = mid + 1;
            else
                hi = mid - 1;
        }

        return false;
    }
}
