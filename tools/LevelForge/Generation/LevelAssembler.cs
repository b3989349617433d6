using LevelForge.Levels;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge.Generation;

/// <summary>
/// Picks levels in play order from a <see cref="CandidatePool"/> under the variety rules: no board
/// word (and no wheel) of the repeat window, no set of board words twice, a wheel at most
/// <see cref="ContentValidator.MaxWheelUses"/> times and then at least
/// <see cref="ContentValidator.MinWheelGap"/> levels apart. An earlier level that still fits every
/// rule and its slot's band keeps its place (saves of it stay valid). When no candidate fits, it
/// lays out a fresh level that avoids the window's words. Sequential, so its choices depend only on
/// the pool, the earlier catalogue and the seed.
/// </summary>
public sealed class LevelAssembler
{
    private const int FallbackWheels = 2000;

    private readonly CandidatePool _pool;
    private readonly LevelFactory _factory;
    private readonly RepeatWindow _window = new(RepeatWindow.DefaultSize);
    private readonly int _maxUses;
    private readonly Dictionary<string, (int Uses, int Last)> _wheelUse = new(StringComparer.Ordinal);
    private readonly HashSet<string> _boardSets = new(StringComparer.Ordinal);
    private readonly int[] _shuffled;
    private readonly int[] _commonness;
    private readonly HashSet<(int, int)> _usedVariants = [];
    private readonly ulong _seed;
    private int _placed;

    public LevelAssembler(CandidatePool pool, LevelFactory factory, WordLists lists, ulong seed, int maxUses = ContentValidator.MaxWheelUses)
    {
        _pool = pool;
        _factory = factory;
        _seed = seed;
        _maxUses = maxUses;
        var n = pool.Wheels.Count;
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

    /// <summary>Slots filled one step easier than their band (<see cref="DifficultyCurve.Easier"/>).</summary>
    public int EasedCount { get; private set; }

    /// <summary>Earlier levels kept in their place.</summary>
    public int KeptCount { get; private set; }

    /// <summary>
    /// Board words and wheels of the earlier levels just ahead, which a new level should leave
    /// alone so those levels can keep their place; asked with the slot being filled.
    /// </summary>
    public Func<int, (IReadOnlySet<string> Words, IReadOnlySet<string> Wheels)>? Ahead { get; set; }

    /// <summary>
    /// The earlier level of this slot, kept when its board words are still board words and it fits
    /// the band (or <paramref name="force"/>: the first levels stay whatever the band) and every
    /// variety rule; null otherwise.
    /// </summary>
    public LevelRecord? TryKeep(LevelRecord old, Band band, bool force)
    {
        var kept = _factory.Keep(old);
        if (kept == null || (!force && !band.Accepts(kept)) || !Fits(AnagramIndex.Signature(kept.Letters), kept))
            return null;
        KeptCount++;
        return Take(AnagramIndex.Signature(kept.Letters), kept);
    }

    /// <summary>
    /// The next level for a slot of the band; when the band's wheels are used up (a language has
    /// few small wheels), one letter more is allowed, and for the big bands one step easier. Null
    /// when no wheel can make one.
    /// </summary>
    public LevelRecord? Next(Band band, bool commonFirst, int slot)
    {
        var level = NextIn(band, commonFirst, slot);
        if (level != null)
            return level;
        if (band.MaxWheel < WordLists.MaxLength)
        {
            level = NextIn(band with { MaxWheel = band.MaxWheel + 1, MaxWords = band.MaxWords + 1 }, commonFirst, slot);
            if (level != null)
                WidenedCount++;
            return level;
        }

        for (var easier = DifficultyCurve.Easier(band); easier != null; easier = DifficultyCurve.Easier(easier.Value))
        {
            level = NextIn(easier.Value, commonFirst, slot);
            if (level != null)
            {
                EasedCount++;
                return level;
            }
        }

        return null;
    }

    private bool WheelAllowed(string wheel) =>
        !_wheelUse.TryGetValue(wheel, out var u) || (u.Uses < _maxUses && _placed - u.Last >= ContentValidator.MinWheelGap);

    private bool Fits(string wheel, LevelRecord level) =>
        WheelAllowed(wheel) && !_window.ContainsWheel(wheel) && _window.Allows(level) && !_boardSets.Contains(BoardSet(level));

    private static string BoardSet(LevelRecord level) => string.Join(',', level.Words.Select(w => w.Value).Order(StringComparer.Ordinal));

    private LevelRecord? NextIn(Band band, bool commonFirst, int slot)
    {
        // First leaving the earlier levels ahead their words and wheels, then, when that fails, not.
        if (Ahead?.Invoke(slot) is { } ahead && (ahead.Words.Count > 0 || ahead.Wheels.Count > 0))
        {
            var spared = NextIn(band, commonFirst, slot, ahead.Words, ahead.Wheels);
            if (spared != null)
                return spared;
        }

        return NextIn(band, commonFirst, slot, null, null);
    }

    private LevelRecord? NextIn(Band band, bool commonFirst, int slot, IReadOnlySet<string>? aheadWords, IReadOnlySet<string>? aheadWheels)
    {
        bool Spares(string wheel, LevelRecord level) =>
            (aheadWheels == null || !aheadWheels.Contains(wheel)) && (aheadWords == null || level.Words.All(w => !aheadWords.Contains(w.Value)));
        var eligible = Enumerable.Range(0, _pool.Wheels.Count)
            .Where(i => _pool.Wheels[i].Length >= band.MinWheel && _pool.Wheels[i].Length <= band.MaxWheel && WheelAllowed(_pool.Wheels[i]) && !_window.ContainsWheel(_pool.Wheels[i]))
            .OrderBy(i => _wheelUse.GetValueOrDefault(_pool.Wheels[i]).Uses).ThenBy(i => commonFirst ? _commonness[i] : _shuffled[i]).ThenBy(i => _shuffled[i])
            .ToList();

        foreach (var i in eligible)
        {
            var variants = _pool.Variants(i);
            for (var v = 0; v < variants.Count; v++)
            {
                var level = variants[v];
                if (level == null || _usedVariants.Contains((i, v)) || !band.Accepts(level) || !Fits(_pool.Wheels[i], level) || !Spares(_pool.Wheels[i], level))
                    continue;
                _usedVariants.Add((i, v));
                return Take(_pool.Wheels[i], level);
            }
        }

        // Laying out afresh is slow: only once the earlier levels ahead have been given up on.
        if (aheadWords != null)
            return null;
        foreach (var i in eligible.Take(FallbackWheels))
        {
            var level = _factory.Build(_pool.Wheels[i], band.MinWords, band.MaxWords, SeededRandom.Hash(_seed, "fallback", slot, _pool.Wheels[i]), _window.Contains, band.MinWordLength);
            if (level != null && band.Accepts(level) && Fits(_pool.Wheels[i], level))
            {
                FallbackCount++;
                return Take(_pool.Wheels[i], level);
            }
        }

        return null;
    }

    private LevelRecord Take(string wheel, LevelRecord level)
    {
        var use = _wheelUse.GetValueOrDefault(wheel);
        _wheelUse[wheel] = (use.Uses + 1, _placed);
        _boardSets.Add(BoardSet(level));
        _window.Push(wheel, level);
        _placed++;
        return level;
    }
}
