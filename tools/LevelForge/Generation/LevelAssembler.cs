using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Generation;

/// <summary>
/// Picks levels in play order from a <see cref="CandidatePool"/>: the least used wheel that fits the
/// slot's band and shares no board word or wheel with the levels of the repeat window. When no
/// candidate fits, it lays out a fresh level that avoids the window's words. Sequential, so its
/// choices depend only on the pool and the seed.
/// </summary>
public sealed class LevelAssembler
{
    private const int FallbackWheels = 2000;

    private readonly CandidatePool _pool;
    private readonly LevelFactory _factory;
    private readonly RepeatWindow _window = new(RepeatWindow.DefaultSize);
    private readonly int[] _uses;
    private readonly int[] _shuffled;
    private readonly int[] _commonness;
    private readonly HashSet<(int, int)> _usedVariants = [];
    private readonly ulong _seed;

    public LevelAssembler(CandidatePool pool, LevelFactory factory, WordLists lists, ulong seed)
    {
        _pool = pool;
        _factory = factory;
        _seed = seed;
        var n = pool.Wheels.Count;
        _uses = new int[n];
        var order = Enumerable.Range(0, n).ToArray();
        new SeededRandom(SeededRandom.Hash(seed, "order")).Shuffle(order);
        _shuffled = new int[n];
        for (var i = 0; i < n; i++)
            _shuffled[order[i]] = i;
        _commonness = pool.Wheels
            .Select(w => factory.BoardIndex.Spellable(w, w.Length).Select(a => lists.BoardRank.GetValueOrDefault(a, int.MaxValue)).DefaultIfEmpty(int.MaxValue).Min())
            .ToArray();
    }

    /// <summary>Fresh levels laid out because no candidate fitted.</summary>
    public int FallbackCount { get; private set; }

    /// <summary>Slots filled with one wheel letter more than their band, for want of small wheels.</summary>
    public int WidenedCount { get; private set; }

    /// <summary>
    /// The next level for a slot of the band; when the band's wheels are used up (a language has
    /// few small wheels), one letter more is allowed. Null when no wheel can make one.
    /// </summary>
    public LevelRecord? Next(Band band, bool commonFirst, int slot)
    {
        var level = NextIn(band, commonFirst, slot);
        if (level != null || band.MaxWheel >= WordLists.MaxLength)
            return level;
        level = NextIn(band with { MaxWheel = band.MaxWheel + 1, MaxWords = band.MaxWords + 1 }, commonFirst, slot);
        if (level != null)
            WidenedCount++;
        return level;
    }

    private LevelRecord? NextIn(Band band, bool commonFirst, int slot)
    {
        var eligible = Enumerable.Range(0, _pool.Wheels.Count)
            .Where(i => _pool.Wheels[i].Length >= band.MinWheel && _pool.Wheels[i].Length <= band.MaxWheel && !_window.ContainsWheel(_pool.Wheels[i]))
            .OrderBy(i => _uses[i]).ThenBy(i => commonFirst ? _commonness[i] : _shuffled[i]).ThenBy(i => _shuffled[i])
            .ToList();

        foreach (var i in eligible)
        {
            var variants = _pool.Variants(i);
            for (var v = 0; v < variants.Count; v++)
            {
                var level = variants[v];
                if (level == null || _usedVariants.Contains((i, v)) || !band.Accepts(_pool.Wheels[i].Length, level.Words.Count) || !_window.Allows(level))
                    continue;
                _usedVariants.Add((i, v));
                return Take(i, level);
            }
        }

        foreach (var i in eligible.Take(FallbackWheels))
        {
            var level = _factory.Build(_pool.Wheels[i], band.MinWords, band.MaxWords, SeededRandom.Hash(_seed, "fallback", slot, _pool.Wheels[i]), _window.Contains);
            if (level != null && band.Accepts(_pool.Wheels[i].Length, level.Words.Count))
            {
                FallbackCount++;
                return Take(i, level);
            }
        }

        return null;
    }

    private LevelRecord Take(int wheel, LevelRecord level)
    {
        _uses[wheel]++;
        _window.Push(_pool.Wheels[wheel], level);
        return level;
    }
}
