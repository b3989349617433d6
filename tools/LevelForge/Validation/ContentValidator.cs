/*
 * Collects the faults of one language's content in a single list, so that one run reports many
 * problems instead of stopping at the first. Validate parses the record, checks its structure,
 * loads the same JSON as the game does, and passes the loaded levels through CheckAll before the
 * checks that compare levels with each other. A level the game could not load stays in the array
 * as null, so that an index plus one is still the level number. The daily puzzles come last
 * because they are compared with the catalogue's boards.
 */
using System.Diagnostics;
using System.Globalization;
using LevelForge.Generation;
using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Validation;

/// <summary>
/// Validates one language's content record: its structure against the repartition, every level and
/// daily puzzle as the game reads it (<see cref="GameCatalogue"/>) through <see cref="LevelChecker"/>,
/// and the variety rules: the board-word repeat window, no two levels with the same set of board
/// words, a wheel (as a multiset) in at most two levels and then at least
/// <see cref="MinWheelGap"/> levels apart, and one daily puzzle for every day of a leap year, each on
/// its own wheel and none with a catalogue level's board words.
/// </summary>
public sealed class ContentValidator(int minLevels = ContentValidator.DefaultMinLevels)
{
    public const int DefaultMinLevels = 3000;
    public const int MaxWheelUses = 2;
    /// <summary>
    /// Counted as a difference of level numbers: a wheel from level 1 may return in level 501 but
    /// not in level 500.
    /// </summary>
    public const int MinWheelGap = 500;

    /// <summary>"MMdd" for every day of a leap year.</summary>
    public static IReadOnlyList<string> DailyNames { get; } = Enumerable.Range(0, CatalogueGenerator.DailyCount)
        .Select(i => new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddDays(i).ToString("MMdd", CultureInfo.InvariantCulture))
        .ToList();

    /// <summary>
    /// The rejected and offBoard sets are only handed on to LevelChecker. The totals in the result
    /// come from the record, not from what the game managed to load.
    /// </summary>
    public ValidationResult Validate(string json, Language language, IReadOnlySet<string> rejected, IReadOnlySet<string> offBoard)
    {
        var watch = Stopwatch.StartNew();
        var faults = new List<Fault>();
        GameDataFile record;
        try
        {
            // Without a record there is nothing further to check, so a FormatException becomes the
            // only fault and both totals are 0. Other exceptions reach the caller.
            record = GameDataFile.FromJson(json);
        }
        catch (FormatException e)
        {
            faults.Add(new Fault(FaultKind.InvalidText, e.Message));
            return new ValidationResult(language.Code, 0, 0, faults, watch.Elapsed);
        }

        if (record.LanguageCode != language.Code)
            faults.Add(new Fault(FaultKind.Structure, $"LanguageCode is \"{record.LanguageCode}\""));
        CheckStructure(record, faults);

        var texts = record.LevelTexts().ToList();
        var game = GameCatalogue.Load(json, language.Code);
        faults.AddRange(game.Errors.Select(e => new Fault(FaultKind.InvalidText, e)));
        // The game's reading and the record's own list are independent counts of the same JSON, so
        // a difference shows levels lost or added in loading.
        if (game.Levels.Count != texts.Count)
            faults.Add(new Fault(FaultKind.Structure, $"the game loads {game.Levels.Count} levels, the record holds {texts.Count}"));

        var levels = CheckAll(game.Levels, texts, Enumerable.Range(1, texts.Count).Select(i => "level " + i.ToString(CultureInfo.InvariantCulture)).ToList(), language, rejected, offBoard, faults);
        CheckRepeats(levels, faults);
        CheckVariety(levels, faults);

        // Daily puzzles are matched to their raw text by name, not by position. For a repeated
        // name the first text is kept; CheckDailies reports the repeat.
        var firstTexts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var d in record.DailyPuzzles)
            firstTexts.TryAdd(d.Name, d.Text);
        var dailyTexts = game.Dailies.Select(d => firstTexts.GetValueOrDefault(d.Name, "")).ToList();
        var dailies = CheckAll(game.Dailies.Select(d => d.Level).ToList(), dailyTexts, game.Dailies.Select(d => "daily " + d.Name).ToList(), language, rejected, offBoard, faults);
        CheckDailies(record, levels, game.Dailies.Select(d => d.Name).ToList(), dailies, faults);
        return new ValidationResult(language.Code, texts.Count, record.DailyPuzzles.Count, faults, watch.Elapsed);
    }

    private void CheckStructure(GameDataFile record, List<Fault> faults)
    {
        // With no repartition, or an item without chapters, the expected shape cannot be worked
        // out, so the album checks and the level total are skipped.
        if (record.AlbumRepartitionItems.Count == 0 || record.AlbumRepartitionItems.Any(i => i.LevelsInChapters.Count == 0))
        {
            faults.Add(new Fault(FaultKind.Structure, "AlbumRepartitionItems is empty"));
            return;
        }

        for (var a = 0; a < record.Albums.Count; a++)
        {
            var expected = GameDataFile.ChaptersOf(record.AlbumRepartitionItems, a);
            var actual = record.Albums[a].Chapters.Select(c => c.LevelAssets.Count).ToList();
            // If [10, 10, 20] is expected, a last album of [10, 7] fits, while [9, 10] fails
            // because only its final chapter may be short, and [10, 0] fails because that chapter
            // may not be empty.
            var last = a == record.Albums.Count - 1;
            // Only the last album may stop early, and then only by cutting its tail.
            var fits = last
                ? actual.Count <= expected.Count && actual.Select((n, i) => i < actual.Count - 1 ? n == expected[i] : n > 0 && n <= expected[i]).All(x => x)
                : actual.SequenceEqual(expected);
            if (!fits)
                faults.Add(new Fault(FaultKind.Structure, $"album {a + 1} has chapters [{string.Join(',', actual)}], expected [{string.Join(',', expected)}]"));
        }

        var total = record.LevelTexts().Count();
        if (total < minLevels)
            faults.Add(new Fault(FaultKind.Structure, $"{total} levels, at least {minLevels} expected"));
    }

    // Levels as the game read them (null where it could not), checked against the rules; the raw
    // texts are also read strictly, so a missing key is caught even though the game reads it as empty.
    private static LevelRecord?[] CheckAll(IReadOnlyList<LevelRecord?> levels, IReadOnlyList<string> texts, IReadOnlyList<string> names,
        Language language, IReadOnlySet<string> rejected, IReadOnlySet<string> offBoard, List<Fault> faults)
    {
        // One slot per level: each parallel pass writes only to its own list, so no lock is
        // needed.
        var found = new List<Fault>[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            found[i] = [];
            try
            {
                // The parsed level is dropped; only a FormatException matters here.
                LevelText.Read(i < texts.Count ? texts[i] : "");
            }
            catch (FormatException e)
            {
                found[i].Add(new Fault(FaultKind.InvalidText, $"{names[i]}: {e.Message}"));
            }

            if (levels[i] != null)
                found[i].AddRange(LevelChecker.Check(levels[i]!, language, rejected, offBoard).Select(f => f with { Detail = $"{names[i]}: {f.Detail}" }));
        });
        // Merged after the loop in index order, so the report does not depend on thread timing.
        foreach (var f in found)
            faults.AddRange(f);
        return [.. levels];
    }

    private static void CheckRepeats(LevelRecord?[] levels, List<Fault> faults)
    {
        var lastSeen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Length; i++)
        {
            // A null level adds no words but still takes up a place in the window. Distinct stops
            // a word from being reported against its own level.
            foreach (var word in levels[i]?.Words.Select(w => w.Value).Distinct() ?? [])
            {
                // The window is inclusive: a distance equal to the window size is still a fault.
                // Comparing with the latest use is enough, since it is the nearest.
                if (lastSeen.TryGetValue(word, out var j) && i - j <= RepeatWindow.DefaultSize)
                    faults.Add(new Fault(FaultKind.Repeated, $"level {i + 1}: \"{word}\" was on the board of level {j + 1}"));
                lastSeen[word] = i;
            }
        }
    }

    private static void CheckVariety(LevelRecord?[] levels, List<Fault> faults)
    {
        var sets = new Dictionary<string, int>(StringComparer.Ordinal);
        var wheels = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] == null)
                continue;
            // TryAdd keeps the first level with this set, so a third copy is reported against the
            // first level too.
            if (!sets.TryAdd(BoardSet(levels[i]!), i))
                faults.Add(new Fault(FaultKind.RepeatedPuzzle, $"level {i + 1} has the board words of level {sets[BoardSet(levels[i]!)] + 1}"));
            var wheel = AnagramIndex.Signature(levels[i]!.Letters);
            if (!wheels.TryGetValue(wheel, out var uses))
                wheels[wheel] = uses = [];
            // Too many uses takes precedence over the gap, so a level gets at most one wheel
            // fault. A wheel in levels 1, 400 and 1000 is reported at 400 for a gap of 399, and at
            // 1000 as a third use.
            if (uses.Count >= MaxWheelUses)
                faults.Add(new Fault(FaultKind.RepeatedWheel, $"level {i + 1}: wheel {wheel} is already in levels {string.Join(", ", uses.Select(u => u + 1))}"));
            else if (uses.Count > 0 && i - uses[^1] < MinWheelGap)
                faults.Add(new Fault(FaultKind.RepeatedWheel, $"level {i + 1}: wheel {wheel} was in level {uses[^1] + 1}, {i - uses[^1]} levels before"));
            // Recorded even after a fault, so later levels are measured from this one.
            uses.Add(i);
        }
    }

    // The board words, whatever their layout: two levels with the same set are the same puzzle.
    private static string BoardSet(LevelRecord level) => string.Join(',', level.Words.Select(w => w.Value).Order(StringComparer.Ordinal));

    private static void CheckDailies(GameDataFile record, LevelRecord?[] levels, List<string> names, LevelRecord?[] dailies, List<Fault> faults)
    {
        // The names are those the game loaded, so a puzzle that is in the record but was not
        // loaded counts as missing.
        foreach (var missing in DailyNames.Except(names))
            faults.Add(new Fault(FaultKind.DailyMissing, $"no daily puzzle \"{missing}\""));
        // Works on the record's raw names, where repeats are still visible. "0229" is expected,
        // "0230" is not, and a name is reported once however often it occurs.
        foreach (var extra in record.DailyPuzzles.Select(d => d.Name).GroupBy(n => n).Where(g => g.Count() > 1 || !DailyNames.Contains(g.Key)))
            faults.Add(new Fault(FaultKind.Structure, $"daily puzzle name \"{extra.Key}\" is unexpected or repeated"));

        var catalogue = new HashSet<string>(levels.Where(l => l != null).Select(l => BoardSet(l!)), StringComparer.Ordinal);
        var wheels = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < dailies.Length; i++)
        {
            if (dailies[i] == null)
                continue;
            if (catalogue.Contains(BoardSet(dailies[i]!)))
                faults.Add(new Fault(FaultKind.DailyCopy, $"daily {names[i]} has the board words of a catalogue level"));
            var wheel = AnagramIndex.Signature(dailies[i]!.Letters);
            // Compares daily puzzles only with each other; sharing a wheel with a catalogue level
            // is not a fault here.
            if (!wheels.TryAdd(wheel, names[i]))
                faults.Add(new Fault(FaultKind.DailyRepeat, $"daily {names[i]} has the wheel of daily {wheels[wheel]}"));
        }
    }
}
