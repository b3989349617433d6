/*
 * Holds recent levels in a queue, with counts of their words and wheels beside it so that lookups
 * need no scan; Push alone changes all three and keeps them in step.
 */
using LevelForge.Levels;

namespace LevelForge.Generation;

/// <summary>The board words and wheels of the last <c>size</c> levels, which the next level may not reuse.</summary>
public sealed class RepeatWindow(int size)
{
    public const int DefaultSize = 60;

    private readonly Queue<(string Wheel, string[] Words)> _levels = new();
    private readonly Dictionary<string, int> _words = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _wheels = new(StringComparer.Ordinal);

    public bool Contains(string word) => _words.ContainsKey(word);

    public bool ContainsWheel(string wheel) => _wheels.ContainsKey(wheel);

    public bool Allows(LevelRecord level) => level.Words.All(w => !_words.ContainsKey(w.Value));

    public void Push(string wheel, LevelRecord level)
    {
        // Queued as counted, so eviction later subtracts exactly what was added here.
        var words = level.Words.Select(w => w.Value).Distinct().ToArray();
        _levels.Enqueue((wheel, words));
        Add(_wheels, wheel, 1);
        foreach (var w in words)
            Add(_words, w, 1);
        // Checked after enqueuing: with size 60, the 61st push evicts the first level.
        if (_levels.Count <= size)
            return;
        var (oldWheel, oldWords) = _levels.Dequeue();
        Add(_wheels, oldWheel, -1);
        foreach (var w in oldWords)
            Add(_words, w, -1);
    }

    private static void Add(Dictionary<string, int> counts, string key, int delta)
    {
        var n = counts.GetValueOrDefault(key) + delta;
        // Lookups test only key presence, so a zero count must go; a word held by two levels stays
        // blocked until both leave.
        if (n <= 0)
            counts.Remove(key);
        else
            counts[key] = n;
    }
}
