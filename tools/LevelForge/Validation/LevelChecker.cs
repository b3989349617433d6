/*
 * Collects every fault of one level in a list instead of stopping at the first, so a single run
 * reports the text rules and the board rules together. Check looks at the wheel, the board words
 * and the bonus words, then hands its Add function to CheckGeometry. That method proves the size
 * and the bounds before it fills two arrays, the letter in each cell and the words covering it.
 * CheckRuns then reads the first array and CheckConnected the second, so neither may run before
 * the filling is done. Nothing is kept between calls.
 */
using LevelForge.Generation;
using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Validation;

/// <summary>
/// Checks one level against the content rules: letters of the language, 3-8 board words of 3-7
/// letters, every word spellable from the wheel, words inside a grid of at most 8 x 8, crossings
/// that agree, no stray letter runs, one connected board, no duplicates, bonus and board words
/// disjoint, no board word inside another, coins inside their word, no never form or not-a-word anywhere and
/// only board-worthy board words.
/// </summary>
public static class LevelChecker
{
    public const int MinWords = 3;
    public const int MaxWords = 8;

    /// <summary>
    /// An empty result means the level passed. Words in rejected are reported on the board and
    /// among the bonus words, while offBoard applies to board words only, so a bonus word may be in
    /// it.
    /// </summary>
    public static List<Fault> Check(LevelRecord level, Language language, IReadOnlySet<string> rejected, IReadOnlySet<string> offBoard)
    {
        var faults = new List<Fault>();
        void Add(FaultKind kind, string detail) => faults.Add(new Fault(kind, detail));

        if (!language.IsNormalized(level.Letters) || level.Letters.Length < WordLists.MinLength || level.Letters.Length > WordLists.MaxLength)
            Add(FaultKind.BadLetters, $"wheel \"{level.Letters}\"");
        if (level.Words.Count < MinWords || level.Words.Count > MaxWords)
            Add(FaultKind.WordCount, $"{level.Words.Count} board words");

        // Sorted once here for the whole level; Spellable needs only the letter counts, not the
        // order on the wheel.
        var wheel = AnagramIndex.Signature(level.Letters);
        foreach (var w in level.Words)
        {
            if (!language.IsNormalized(w.Value))
                Add(FaultKind.BadLetters, $"board word \"{w.Value}\"");
            if (w.Value.Length < WordLists.MinLength || w.Value.Length > WordLists.MaxLength)
                Add(FaultKind.WordLength, $"board word \"{w.Value}\"");
            if (!Spellable(w.Value, wheel))
                Add(FaultKind.NotSpellable, $"board word \"{w.Value}\" from \"{level.Letters}\"");
            // Valid indices run from 0 to length - 1, and none may repeat: on a five-letter word
            // [1,5] fails the range test, and [2,2] fails because one distinct index remains out
            // of two.
            if (w.CoinIndices.Any(i => i < 0 || i >= w.Value.Length) || w.CoinIndices.Distinct().Count() != w.CoinIndices.Count)
                Add(FaultKind.CoinOutsideWord, $"coins [{string.Join(',', w.CoinIndices)}] on \"{w.Value}\"");
            if (rejected.Contains(w.Value))
                Add(FaultKind.Rejected, $"board word \"{w.Value}\"");
            if (offBoard.Contains(w.Value))
                Add(FaultKind.NotBoardWorthy, $"board word \"{w.Value}\"");
        }

        foreach (var b in level.BonusWords)
        {
            // A letter outside the alphabet is reported as NotSpellable here, whereas a board word
            // gets BadLetters for it.
            if (!language.IsNormalized(b) || !Spellable(b, wheel))
                Add(FaultKind.NotSpellable, $"bonus word \"{b}\" from \"{level.Letters}\"");
            if (rejected.Contains(b))
                Add(FaultKind.Rejected, $"bonus word \"{b}\"");
        }

        var board = level.Words.Select(w => w.Value).ToList();
        foreach (var d in board.GroupBy(w => w).Where(g => g.Count() > 1))
            Add(FaultKind.Duplicate, $"board word \"{d.Key}\"");
        foreach (var d in level.BonusWords.GroupBy(w => w).Where(g => g.Count() > 1))
            Add(FaultKind.Duplicate, $"bonus word \"{d.Key}\"");
        foreach (var b in level.BonusWords.Intersect(board))
            Add(FaultKind.BonusOnBoard, $"\"{b}\"");
        // Distinct reports a repeated inner word once, and o != inner skips the word itself and
        // its copies, which already count as Duplicate. Only the first containing word is named:
        // ART inside PARTY gives one fault, even if another board word contains ART too.
        foreach (var inner in board.Distinct())
        {
            var outer = board.FirstOrDefault(o => o != inner && o.Contains(inner, StringComparison.Ordinal));
            if (outer != null)
                Add(FaultKind.ContainedWord, $"\"{inner}\" inside \"{outer}\"");
        }

        CheckGeometry(level, Add);
        return faults;
    }

    private static void CheckGeometry(LevelRecord level, Action<FaultKind, string> add)
    {
        // Must come first, because the arrays below are sized by these numbers. A zero or negative
        // size is reported under the same kind as one that is too large.
        if (level.Rows < 1 || level.Columns < 1 || level.Rows > GridBuilder.MaxSize || level.Columns > GridBuilder.MaxSize)
        {
            add(FaultKind.GridTooLarge, $"{level.Rows} x {level.Columns}");
            return;
        }

        // Words are straight, so testing the start and end cells covers the cells between. The end
        // is inclusive: in five columns EndColumn 4 fits and 5 does not.
        var outside = level.Words.Where(w => w.Row < 0 || w.Column < 0 || w.EndRow >= level.Rows || w.EndColumn >= level.Columns).ToList();
        foreach (var w in outside)
            add(FaultKind.OutsideGrid, $"\"{w.Value}\" at ({w.Row},{w.Column}) in {level.Rows} x {level.Columns}");
        // Filling the arrays with such a word would index past their bounds, so the remaining
        // checks are skipped.
        if (outside.Count > 0)
            return;

        // '\0' marks an empty cell. The owners are positions in level.Words rather than texts, so
        // two copies of the same word stay apart.
        var letters = new char[level.Rows, level.Columns];
        var owners = new List<int>[level.Rows, level.Columns];
        for (var k = 0; k < level.Words.Count; k++)
        {
            var w = level.Words[k];
            for (var i = 0; i < w.Value.Length; i++)
            {
                var (r, c) = w.Cell(i);
                owners[r, c] ??= [];
                if (letters[r, c] != '\0' && letters[r, c] != w.Value[i])
                    add(FaultKind.CrossingMismatch, $"({r},{c}) holds {letters[r, c]} and {w.Value[i]} of \"{w.Value}\"");
                // Word k is added to the cell only after this test, otherwise it would clash with
                // itself. An across word meeting a down word is a normal crossing and passes.
                if (owners[r, c].Any(o => level.Words[o].IsVertical == w.IsVertical))
                    add(FaultKind.Overlap, $"\"{w.Value}\" runs over another word of its direction at ({r},{c})");
                // After a mismatch the later letter replaces the earlier one; CheckRuns asks only
                // whether a cell is filled, so its result does not change.
                letters[r, c] = w.Value[i];
                owners[r, c].Add(k);
            }
        }

        CheckRuns(level, letters, add);
        CheckConnected(level, owners, add);
    }

    // Every run of two or more letters across or down must be exactly one board word.
    private static void CheckRuns(LevelRecord level, char[,] letters, Action<FaultKind, string> add)
    {
        foreach (var vertical in new[] { false, true })
        {
            int lines = vertical ? level.Columns : level.Rows, length = vertical ? level.Rows : level.Columns;
            for (var line = 0; line < lines; line++)
            {
                var start = -1;
                // Goes one step past the last cell, which counts as empty and closes a run
                // touching the edge: with length 5 and cells 2 to 4 filled, i = 5 ends a run of 3.
                for (var i = 0; i <= length; i++)
                {
                    var filled = i < length && (vertical ? letters[i, line] : letters[line, i]) != '\0';
                    if (filled && start < 0)
                        start = i;
                    if (filled || start < 0)
                        continue;
                    var runLength = i - start;
                    var (row, col) = vertical ? (start, line) : (line, start);
                    // A single letter is just a cell of a word in the other direction. Longer runs
                    // must match a word's direction, start and length, so CAT with a stray letter
                    // right after it is a run of 4 that no three-letter word explains.
                    if (runLength >= 2 && !level.Words.Any(w => w.IsVertical == vertical && w.Row == row && w.Column == col && w.Value.Length == runLength))
                        add(FaultKind.StrayRun, $"{runLength} letters {(vertical ? "down" : "across")} from ({row},{col}) are not a board word");
                    start = -1;
                }
            }
        }
    }

    private static void CheckConnected(LevelRecord level, List<int>[,] owners, Action<FaultKind, string> add)
    {
        if (level.Words.Count == 0)
            return;
        // Union-find: each word starts as its own group, and Find shortens the path to the group's
        // root as it goes. Words join only through a shared cell, so of three words where just 0
        // and 1 cross, two groups remain and the board is reported.
        var parent = Enumerable.Range(0, level.Words.Count).ToArray();
        int Find(int x) => parent[x] == x ? x : parent[x] = Find(parent[x]);
        foreach (var cell in owners)
        {
            if (cell == null)
                continue;
            for (var i = 1; i < cell.Count; i++)
                parent[Find(cell[i])] = Find(cell[0]);
        }

        var groups = Enumerable.Range(0, level.Words.Count).Select(Find).Distinct().Count();
        if (groups > 1)
            add(FaultKind.Disconnected, $"the board falls into {groups} groups of words");
    }

    /// <summary>
    /// Uses up one wheel letter per word letter, so repeats count: AELPP spells APPLE, but PAPAL
    /// fails at its second A.
    /// </summary>
    private static bool Spellable(string word, string wheelSignature)
    {
        var counts = new Dictionary<char, int>();
        foreach (var c in wheelSignature)
            counts[c] = counts.GetValueOrDefault(c) + 1;
        foreach (var c in word)
        {
            var n = counts.GetValueOrDefault(c);
            if (n == 0)
                return false;
            counts[c] = n - 1;
        }

        return true;
    }
}
