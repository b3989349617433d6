/*
 * Turns a language's level texts into one markdown section and returns it as a string. Build reads
 * the current levels and daily puzzles, then runs Acceptance on them and, when an earlier
 * catalogue is given, on that one too, with the same measured words so that the two percentages
 * can be compared. The variety figures, the comparison through SameBoard and the album table all
 * treat a level's place in the list as its number, so the order of LevelTexts must be kept.
 */
using System.Globalization;
using System.Text;
using LevelForge.Levels;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge.Reports;

/// <summary>
/// The review of one language's catalogue, as markdown: how often a common word the wheel can spell
/// is not accepted (measured with a frequency list that did not build the board list), the variety
/// figures, difficulty per album, the most used board words, and how many levels changed against an
/// earlier catalogue.
/// </summary>
public static class ReviewReport
{
    /// <summary>
    /// Only printed in the report: nothing here cuts the measured words to this size, so the caller
    /// must apply the same limit for the label to hold.
    /// </summary>
    public const int MeasuredWords = 10000;
    public const int TopBoardWords = 150;

    /// <summary>Levels (of <paramref name="levels"/>) in which some measured word is spellable but neither on the board nor a bonus word, and those words by how many levels miss them.</summary>
    public static (int Levels, List<(string Word, int Levels)> Missing) Acceptance(IReadOnlyList<LevelRecord> levels, IReadOnlyCollection<string> measured)
    {
        // Indexed once for the whole catalogue, then queried with the letters of each level.
        var index = new AnagramIndex(measured);
        var missing = new Dictionary<string, int>(StringComparer.Ordinal);
        var count = 0;
        foreach (var level in levels)
        {
            var known = new HashSet<string>(level.BonusWords, StringComparer.Ordinal);
            known.UnionWith(level.Words.Select(w => w.Value));
            // Distinct makes a word count once per level. If level 1 misses "tone" and level 2
            // misses "tone" and "note", the count is 2 levels, with "tone" at 2 and "note" at 1.
            var lost = index.Spellable(level.Letters, WordLists.MinLength).Where(w => !known.Contains(w)).Distinct().ToList();
            if (lost.Count > 0)
                count++;
            foreach (var w in lost)
                missing[w] = missing.GetValueOrDefault(w) + 1;
        }

        // Ties are broken by ordinal order, so the same catalogue gives the same report text.
        return (count, missing.OrderByDescending(m => m.Value).ThenBy(m => m.Key, StringComparer.Ordinal).Select(m => (m.Key, m.Value)).ToList());
    }

    public static string Build(GameDataFile record, GameDataFile? earlier, IReadOnlyCollection<string> measured, string measuredName)
    {
        // The invariant culture keeps decimal points and thousands separators the same on every
        // machine.
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        var levels = record.LevelTexts().Select(LevelText.Read).ToList();
        var dailies = record.DailyPuzzles.Select(d => LevelText.Read(d.Text)).ToList();
        sb.Append(c, $"### {record.LanguageCode}\n\n");

        var (after, missing) = Acceptance(levels, measured);
        // The factor 100.0 makes the division floating point: 45 of 3000 levels prints as 1.5 %.
        sb.Append(c, $"- Acceptance ({measuredName}, first {MeasuredWords:N0} entries, names and reviewed not-words left out): levels with a spellable common word that is not accepted: {after} of {levels.Count} ({100.0 * after / levels.Count:0.0} %)");
        if (earlier != null)
        {
            var old = earlier.LevelTexts().Select(LevelText.Read).ToList();
            var (before, _) = Acceptance(old, measured);
            sb.Append(c, $"; before: {before} ({100.0 * before / old.Count:0.0} %)");
        }

        sb.Append(".\n");
        if (missing.Count > 0)
            sb.Append("  Still missed: ").Append(string.Join(", ", missing.Take(20).Select(m => $"{m.Word} ({m.Levels})"))).Append('\n');

        // Sorting the words before joining them makes the key ignore layout and word order, so
        // equal keys mean the same set of board words.
        var sets = levels.Select(l => string.Join(',', l.Words.Select(w => w.Value).Order(StringComparer.Ordinal))).ToList();
        var wheels = levels.Select(l => AnagramIndex.Signature(l.Letters)).ToList();
        var gaps = new List<int>();
        var wordGaps = new List<int>();
        var lastWheel = new Dictionary<string, int>(StringComparer.Ordinal);
        var lastWord = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Count; i++)
        {
            // Measures from the latest level with this wheel. A wheel at indexes 10 and 600 adds
            // one gap of 590; one used n times adds n - 1 gaps.
            if (lastWheel.TryGetValue(wheels[i], out var j))
                gaps.Add(i - j);
            lastWheel[wheels[i]] = i;
            // Without Distinct, a word placed twice on one board would add a gap of 0.
            foreach (var w in levels[i].Words.Select(w => w.Value).Distinct())
            {
                if (lastWord.TryGetValue(w, out var k))
                    wordGaps.Add(i - k);
                lastWord[w] = i;
            }
        }

        // The minimum and median below are read by index and need this order. For an even count
        // the median is the upper middle value: 4, 9, 12, 30 gives 12.
        wordGaps.Sort();
        var dailyWheels = dailies.Select(d => AnagramIndex.Signature(d.Letters)).Distinct().Count();
        sb.Append(c, $"- Variety: repeated board sets {sets.Count - sets.Distinct().Count()}; distinct wheels {wheels.Distinct().Count():N0} of {levels.Count:N0}; wheels used twice {gaps.Count}, smallest gap {(gaps.Count > 0 ? gaps.Min() : 0)} levels; board-word reuse gap min {(wordGaps.Count > 0 ? wordGaps[0] : 0)}, median {(wordGaps.Count > 0 ? wordGaps[wordGaps.Count / 2] : 0)}, mean {(wordGaps.Count > 0 ? wordGaps.Average() : 0):0}; distinct board words {lastWord.Count:N0}; daily wheels {dailyWheels} of {dailies.Count}.\n");

        if (earlier != null)
        {
            var oldTexts = earlier.LevelTexts().ToList();
            var oldLevels = oldTexts.Select(LevelText.Read).ToList();
            // A level past the end of the earlier catalogue counts as changed, while levels that
            // were dropped are not counted. Going from 3000 to 3100 levels adds 100 to the total.
            int Changed(int n) => Enumerable.Range(0, Math.Min(n, levels.Count)).Count(i => i >= oldLevels.Count || !SameBoard(levels[i], oldLevels[i]));
            sb.Append(c, $"- Levels whose board changed (a save of them is refused and the level starts afresh): first 200: {Changed(200)}; all: {Changed(levels.Count):N0} of {levels.Count:N0}. Levels 1-3 unchanged: {Enumerable.Range(0, 3).All(i => i < oldLevels.Count && SameBoard(levels[i], oldLevels[i]))}.\n");
        }

        sb.Append("\n| album | levels | wheel letters | board words | board word length | 3-letter words | 7-letter wheels |\n|---|---|---|---|---|---|---|\n");
        // Running offset of the album's first level. Albums of 40 and 60 levels take indexes 0-39
        // and 40-99, which relies on LevelTexts listing levels album by album.
        var at = 0;
        for (var a = 0; a < record.Albums.Count; a++)
        {
            var n = record.Albums[a].Chapters.Sum(ch => ch.LevelAssets.Count);
            var slice = levels.Skip(at).Take(n).ToList();
            at += n;
            // Average throws on an empty sequence, so an album without levels gets no row.
            if (slice.Count == 0)
                continue;
            var words = slice.SelectMany(l => l.Words).ToList();
            sb.Append(c, $"| {a + 1} | {slice.Count} | {slice.Average(l => l.Letters.Length):0.0} | {slice.Average(l => l.Words.Count):0.0} | {words.Average(w => w.Value.Length):0.0} | {100.0 * words.Count(w => w.Value.Length == 3) / words.Count:0} % | {100.0 * slice.Count(l => l.Letters.Length == 7) / slice.Count:0} % |\n");
        }

        var top = levels.SelectMany(l => l.Words.Select(w => w.Value)).GroupBy(w => w)
            .OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal).Take(TopBoardWords)
            .Select(g => $"{g.Key} {g.Count()}");
        sb.Append(c, $"\nThe {TopBoardWords} most used board words (levels): ").Append(string.Join(", ", top)).Append("\n\n");
        return sb.ToString();
    }

    /// <summary>
    /// Words are compared by position in the list, so the same words stored in another order count
    /// as a changed board. The count is compared first because Zip stops at the shorter list. Bonus
    /// words play no part.
    /// </summary>
    private static bool SameBoard(LevelRecord a, LevelRecord b) =>
        a.Letters == b.Letters && a.Rows == b.Rows && a.Columns == b.Columns && a.Words.Count == b.Words.Count
        && a.Words.Zip(b.Words).All(p => p.First.Value == p.Second.Value && p.First.IsVertical == p.Second.IsVertical && p.First.Row == p.Second.Row && p.First.Column == p.Second.Column);
}
