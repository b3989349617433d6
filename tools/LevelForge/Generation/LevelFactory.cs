using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Generation;

/// <summary>
/// Makes one level from a wheel (the letters of a board word): picks that word and other board
/// words it spells, lays them out with <see cref="GridBuilder"/>, and lists every other spellable
/// board or bonus word as a bonus word. Pure: the same inputs and seed give the same level.
/// </summary>
public sealed class LevelFactory
{
    private const int Attempts = 8;

    private readonly WordLists _lists;
    private readonly AnagramIndex _board;
    private readonly AnagramIndex _all;

    public LevelFactory(WordLists lists)
    {
        _lists = lists;
        _board = new AnagramIndex(lists.Board);
        _all = new AnagramIndex(lists.Bonus);
    }

    public AnagramIndex BoardIndex => _board;

    /// <summary>True when the wheel spells enough other board words to make a level (2 for three letters, else 4).</summary>
    public bool IsSeed(string wheel) => _board.Spellable(wheel, WordLists.MinLength).Count - 1 >= (wheel.Length == 3 ? 2 : 4);

    /// <summary>
    /// A level of <paramref name="minWords"/> to <paramref name="maxWords"/> board words from the wheel,
    /// avoiding the forbidden words, or null when none can be laid out.
    /// </summary>
    public LevelRecord? Build(string wheel, int minWords, int maxWords, ulong seed, Func<string, bool>? forbidden = null, int minLength = WordLists.MinLength)
    {
        var rng = new SeededRandom(seed);
        var words = _board.Spellable(wheel, minLength);
        if (forbidden != null)
            words.RemoveAll(w => forbidden(w));
        words.Sort(StringComparer.Ordinal);
        var anchors = words.Where(w => w.Length == wheel.Length).ToList();
        if (anchors.Count == 0)
            return null;

        var target = minWords + rng.Next(maxWords - minWords + 1);
        GridBuilder? best = null;
        var bestScore = double.MinValue;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var grid = Attempt(anchors[rng.Next(anchors.Count)], words, target, rng);
            if (grid.Placed.Count < minWords)
                continue;
            var score = grid.Placed.Count * 100 - grid.Width * grid.Height + rng.NextDouble();
            if (score > bestScore)
            {
                best = grid;
                bestScore = score;
            }

            if (grid.Placed.Count == target && attempt >= 2)
                break;
        }

        return best == null ? null : ToLevel(wheel, best, rng);
    }

    private GridBuilder Attempt(string anchor, List<string> words, int target, SeededRandom rng)
    {
        var grid = new GridBuilder();
        grid.PlaceFirst(anchor, rng.Next(4) == 0);
        // Longer and more common words first, with enough noise that attempts differ.
        var pool = words.Where(w => w != anchor && !anchor.Contains(w, StringComparison.Ordinal))
            .Select(w => (Word: w, Key: w.Length * 1.5 - _lists.BoardRank.GetValueOrDefault(w, 10000) / 2500.0 + rng.NextDouble() * 3))
            .OrderByDescending(x => x.Key).ThenBy(x => x.Word, StringComparer.Ordinal)
            .Select(x => x.Word).ToList();

        for (var pass = 0; pass < 2 && grid.Placed.Count < target; pass++)
        {
            foreach (var word in pool)
            {
                if (grid.Placed.Count >= target)
                    break;
                if (grid.Placed.Any(p => p.Word == word || p.Word.Contains(word, StringComparison.Ordinal) || word.Contains(p.Word, StringComparison.Ordinal)))
                    continue;
                var options = grid.Candidates(word);
                if (options.Count == 0)
                    continue;
                var bestOption = options
                    .Select(o => (o.Placement, Score: o.Crossings * 4 - Growth(grid, o.Placement) + rng.NextDouble()))
                    .MaxBy(o => o.Score);
                grid.Place(bestOption.Placement);
            }
        }

        return grid;
    }

    // How much the board's area grows, so compact layouts win.
    private static int Growth(GridBuilder grid, Placement p)
    {
        var endRow = p.Row + (p.IsVertical ? p.Word.Length - 1 : 0);
        var endCol = p.Column + (p.IsVertical ? 0 : p.Word.Length - 1);
        var h = Math.Max(grid.MinRow + grid.Height - 1, endRow) - Math.Min(grid.MinRow, p.Row) + 1;
        var w = Math.Max(grid.MinColumn + grid.Width - 1, endCol) - Math.Min(grid.MinColumn, p.Column) + 1;
        return h * w - grid.Height * grid.Width;
    }

    /// <summary>
    /// An earlier level kept as it is (wheel, board words, layout, coins), so a player's save of it
    /// stays valid, with its bonus words worked out afresh; null when a board word is no longer a
    /// board word.
    /// </summary>
    public LevelRecord? Keep(LevelRecord old)
    {
        if (old.Words.Any(w => !_lists.BoardRank.ContainsKey(w.Value)))
            return null;
        var onBoard = new HashSet<string>(old.Words.Select(w => w.Value), StringComparer.Ordinal);
        return old with { BonusWords = BonusFor(old.Letters, onBoard) };
    }

    private List<string> BonusFor(string wheel, HashSet<string> onBoard) =>
        _all.Spellable(wheel, WordLists.MinLength)
            .Where(b => !onBoard.Contains(b))
            .Distinct()
            .OrderBy(b => b.Length).ThenBy(b => b, StringComparer.Ordinal)
            .ToList();

    private LevelRecord ToLevel(string wheel, GridBuilder grid, SeededRandom rng)
    {
        var placed = grid.Placed
            .Select(p => new BoardWord(p.Word, p.IsVertical, p.Row - grid.MinRow, p.Column - grid.MinColumn, []))
            .OrderBy(w => w.Row).ThenBy(w => w.Column).ThenBy(w => w.IsVertical)
            .ToList();
        var crossings = CoinRule.CrossingCells(placed);
        var words = placed.Select(w => w with { CoinIndices = CoinRule.CoinsFor(w.Value, w.IsVertical, w.Row, w.Column, crossings) }).ToList();

        var onBoard = new HashSet<string>(words.Select(w => w.Value), StringComparer.Ordinal);
        var bonus = BonusFor(wheel, onBoard);

        return new LevelRecord(Scramble(wheel, onBoard, rng), words, bonus, grid.Height, grid.Width);
    }

    // Wheel order that does not spell a board word outright.
    private static string Scramble(string wheel, HashSet<string> onBoard, SeededRandom rng)
    {
        var letters = wheel.ToCharArray();
        for (var i = 0; i < 12; i++)
        {
            rng.Shuffle(letters);
            if (!onBoard.Contains(new string(letters)))
                break;
        }

        return new string(letters);
    }
}
