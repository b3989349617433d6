/*
 * Builds a plain-text summary of one language's content for a person to read. Build parses each
 * level and daily text up front with LevelText.Read, then derives the figures from those lists,
 * and Histogram formats the value counts in ascending order. The minima and averages are taken
 * over the level list, so the record must hold at least one level.
 */
using System.Text;
using LevelForge.Levels;

namespace LevelForge.Reports;

/// <summary>Levels per album and chapter, wheel-letter counts, word lengths and bonus words per level.</summary>
public static class StatsReport
{
    public static string Build(GameDataFile record)
    {
        var sb = new StringBuilder();
        var levels = record.LevelTexts().Select(LevelText.Read).ToList();
        var dailies = record.DailyPuzzles.Select(d => LevelText.Read(d.Text)).ToList();
        sb.Append($"{record.LanguageCode}: {levels.Count} levels in {record.Albums.Count} albums, {dailies.Count} daily puzzles\n");
        // Albums with equal chapter sizes share a group: sizes 5,5 then 5,5 then 8,8 print as
        // "albums 1-2: [5,5]; albums 3-3: [8,8]".
        var groups = record.Albums.Select((a, i) => (Number: i + 1, Chapters: string.Join(",", a.Chapters.Select(c => c.LevelAssets.Count))))
            .GroupBy(a => a.Chapters).Select(g => $"albums {g.First().Number}-{g.Last().Number}: [{g.Key}]");
        sb.Append("  chapters: ").Append(string.Join("; ", groups)).Append('\n');

        var index = 0;
        var byAlbum = new List<string>();
        for (var a = 0; a < record.Albums.Count; a++)
        {
            // The running index cuts the flat level list into albums, which holds only while
            // LevelTexts yields levels in album order.
            var n = record.Albums[a].Chapters.Sum(c => c.LevelAssets.Count);
            var slice = levels.Skip(index).Take(n).ToList();
            index += n;
            // The curve shows the first six albums and the last one; with nine albums it prints a1
            // to a6, "..." and a9.
            if (slice.Count > 0 && (a < 6 || a == record.Albums.Count - 1))
                byAlbum.Add($"a{a + 1}: wheel {slice.Min(l => l.Letters.Length)}-{slice.Max(l => l.Letters.Length)}, words {slice.Average(l => l.Words.Count):0.0}");
            else if (a == 6)
                byAlbum.Add("...");
        }

        sb.Append("  curve: ").Append(string.Join("; ", byAlbum)).Append('\n');
        Histogram(sb, "wheel letters", levels.Select(l => l.Letters.Length));
        Histogram(sb, "board words per level", levels.Select(l => l.Words.Count));
        Histogram(sb, "board word length", levels.SelectMany(l => l.Words).Select(w => w.Value.Length));
        Histogram(sb, "bonus word length", levels.SelectMany(l => l.BonusWords).Select(w => w.Length));
        // Sorted so that the first, middle and last entries give the minimum, median and maximum;
        // an even count takes the upper middle, index 2 of 4.
        var bonus = levels.Select(l => l.BonusWords.Count).Order().ToList();
        sb.Append($"  bonus words per level: min {bonus[0]}, median {bonus[bonus.Count / 2]}, mean {bonus.Average():0.0}, max {bonus[^1]}\n");
        // Integer division floors each count to its bucket, so 37 is counted under 30.
        Histogram(sb, "bonus words per level (buckets of 10)", bonus.Select(b => b / 10 * 10));
        sb.Append($"  distinct board words: {levels.SelectMany(l => l.Words).Select(w => w.Value).Distinct().Count()}, ");
        sb.Append($"coins per level: {levels.Average(l => l.Words.Sum(w => w.CoinIndices.Count)):0.00}, ");
        sb.Append($"grid: mean {levels.Average(l => l.Rows):0.0} x {levels.Average(l => l.Columns):0.0}\n");
        return sb.ToString();
    }

    private static void Histogram(StringBuilder sb, string title, IEnumerable<int> values)
    {
        var counts = values.GroupBy(v => v).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}");
        sb.Append($"  {title}: ").Append(string.Join(", ", counts)).Append('\n');
    }
}
