/*
 * Checks one language's content JSON and collects the problems as Fault entries; only JSON that
 * GameDataFile rejects with a FormatException ends the run early. Validate reads the JSON both as
 * a raw record and through GameCatalogue, then pairs the two by position for levels and by name
 * for daily puzzles. CheckAll runs LevelChecker on the levels in parallel and returns them in
 * order, and CheckRepeats and CheckDailies compare them across the catalogue. The steps share one
 * fault list, which is appended to outside the parallel loop.
 */
using System.Diagnostics;
using System.Globalization;
using LevelForge.Generation;
using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Validation;

/// <summary>
/// Validates one language's content record: its structure against the repartition, every level and
/// daily puzzle as the game reads it (<see cref="GameCatalogue"/>) through <see cref="LevelChecker"/>, the repeat window across the catalogue, and one
/// daily puzzle for every day of a leap year that copies no catalogue level.
/// </summary>
public sealed class ContentValidator(int minLevels = ContentValidator.DefaultMinLevels)
{
    public const int DefaultMinLevels = 3000;

    /// <summary>"MMdd" for every day of a leap year.</summary>
    public static IReadOnlyList<string> DailyNames { get; } = Enumerable.Range(0, CatalogueGenerator.DailyCount)
        .Select(i => new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddDays(i).ToString("MMdd", CultureInfo.InvariantCulture))
        .ToList();

    public ValidationResult Validate(string json, Language language, IReadOnlySet<string> blocked, IReadOnlySet<string> excluded)
    {
        var watch = Stopwatch.StartNew();
        var faults = new List<Fault>();
        GameDataFile record;
        try
        {
            record = GameDataFile.FromJson(json);
        }
        catch (FormatException e)
        {
            // Without a record there is nothing further to check, so the result carries this
            // single fault and zero counts.
            faults.Add(new Fault(FaultKind.InvalidText, e.Message));
            return new ValidationResult(language.Code, 0, 0, faults, watch.Elapsed);
        }

        if (record.LanguageCode != language.Code)
            faults.Add(new Fault(FaultKind.Structure, $"LanguageCode is \"{record.LanguageCode}\""));
        CheckStructure(record, faults);

        var texts = record.LevelTexts().ToList();
        var game = GameCatalogue.Load(json, language.Code);
        faults.AddRange(game.Errors.Select(e => new Fault(FaultKind.InvalidText, e)));
        if (game.Levels.Count != texts.Count)
            faults.Add(new Fault(FaultKind.Structure, $"the game loads {game.Levels.Count} levels, the record holds {texts.Count}"));

        // Levels, texts and names are matched by index, so LevelTexts must follow the game's play
        // order for a fault to name the right level.
        var levels = CheckAll(game.Levels, texts, Enumerable.Range(1, texts.Count).Select(i => "level " + i.ToString(CultureInfo.InvariantCulture)).ToList(), language, blocked, excluded, faults);
        CheckRepeats(levels, faults);

        // GameCatalogue keeps the first text of a repeated daily name, so TryAdd does the same;
        // keeping the last would pair a puzzle with another puzzle's text.
        var firstTexts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var d in record.DailyPuzzles)
            firstTexts.TryAdd(d.Name, d.Text);
        var dailyTexts = game.Dailies.Select(d => firstTexts.GetValueOrDefault(d.Name, "")).ToList();
        var dailies = CheckAll(game.Dailies.Select(d => d.Level).ToList(), dailyTexts, game.Dailies.Select(d => "daily " + d.Name).ToList(), language, blocked, excluded, faults);
        CheckDailies(record, levels, game.Dailies.Select(d => d.Name).ToList(), dailies, faults);
        return new ValidationResult(language.Code, texts.Count, record.DailyPuzzles.Count, faults, watch.Elapsed);
    }

    private void CheckStructure(GameDataFile record, List<Fault> faults)
    {
        // Without a repartition there are no expected chapter sizes, so the album comparison and
        // the level total are both skipped.
        if (record.AlbumRepartitionItems.Count == 0 || record.AlbumRepartitionItems.Any(i => i.LevelsInChapters.Count == 0))
        {
            faults.Add(new Fault(FaultKind.Structure, "AlbumRepartitionItems is empty"));
            return;
        }

        for (var a = 0; a < record.Albums.Count; a++)
        {
            var expected = GameDataFile.ChaptersOf(record.AlbumRepartitionItems, a);
            var actual = record.Albums[a].Chapters.Select(c => c.LevelAssets.Count).ToList();
            // With [5,5,8] expected, a last album of [5,5,3] or [5,4] fits, but [4,5] does not,
            // because only its final chapter may be short, and [5,0] fails because that chapter
            // may not be empty. The count is compared first, which keeps expected[i] in range.
            var last = a == record.Albums.Count - 1;
            // Only the last album may stop early, and then only by cutting its tail.
            var fits = last
                ? actual.Count <= expected.Count && actual.Select((n, i) => i < actual.Count - 1 ? n == expected[i] : n > 0 && n <= expected[i]).All(x => x)
                : actual.SequenceEqual(expected);
            if (!fits)
                faults.Add(new Fault(FaultKind.Structure, $"album {a + 1} has chapters [{string.Join(',', actual)}], expected [{string.Join(',', expected)}]"));
        }

        // The total is checked separately because a shortened last album can pass the comparison
        // above while the catalogue is still too small.
        var total = record.LevelTexts().Count();
        if (total < minLevels)
            faults.Add(new Fault(FaultKind.Structure, $"{total} levels, at least {minLevels} expected"));
    }

    // Levels as the game read them (null where it could not), checked against the rules; the raw
    // texts are also read strictly, so a missing key is caught even though the game reads it as empty.
    private static LevelRecord?[] CheckAll(IReadOnlyList<LevelRecord?> levels, IReadOnlyList<string> texts, IReadOnlyList<string> names,
        Language language, IReadOnlySet<string> blocked, IReadOnlySet<string> excluded, List<Fault> faults)
    {
        // Each parallel step writes only its own slot, so no lock is needed, and joining the slots
        // afterwards keeps the faults in level order whatever the scheduling.
        var found = new List<Fault>[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            found[i] = [];
            try
            {
                // The parsed level is discarded; only a FormatException matters here.
                LevelText.Read(i < texts.Count ? texts[i] : "");
            }
            catch (FormatException e)
            {
                found[i].Add(new Fault(FaultKind.InvalidText, $"{names[i]}: {e.Message}"));
            }

            // A null level is skipped because its parse errors already reached the fault list
            // through game.Errors.
            if (levels[i] != null)
                found[i].AddRange(LevelChecker.Check(levels[i]!, language, blocked, excluded).Select(f => f with { Detail = $"{names[i]}: {f.Detail}" }));
        });
        foreach (var f in found)
            faults.AddRange(f);
        return [.. levels];
    }

    private static void CheckRepeats(LevelRecord?[] levels, List<Fault> faults)
    {
        // Maps each word to the index of the latest level that used it.
        var lastSeen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Length; i++)
        {
            // Distinct keeps a word used twice in one level from counting as a repeat at distance
            // 0; LevelChecker reports that case. A null level adds no words but still takes its
            // place in the distance count.
            foreach (var word in levels[i]?.Words.Select(w => w.Value).Distinct() ?? [])
            {
                // The window is inclusive: a word at distance DefaultSize is a fault, and one
                // level further on it is allowed.
                if (lastSeen.TryGetValue(word, out var j) && i - j <= RepeatWindow.DefaultSize)
                    faults.Add(new Fault(FaultKind.Repeated, $"level {i + 1}: \"{word}\" was on the board of level {j + 1}"));
                // Updated even after a fault, so the next distance runs from the most recent use.
                lastSeen[word] = i;
            }
        }
    }

    private static void CheckDailies(GameDataFile record, LevelRecord?[] levels, List<string> names, LevelRecord?[] dailies, List<Fault> faults)
    {
        foreach (var missing in DailyNames.Except(names))
            faults.Add(new Fault(FaultKind.DailyMissing, $"no daily puzzle \"{missing}\""));
        // Repeated names are sought in the raw record, because the game's list has already dropped
        // the later copies.
        foreach (var extra in record.DailyPuzzles.Select(d => d.Name).GroupBy(n => n).Where(g => g.Count() > 1 || !DailyNames.Contains(g.Key)))
            faults.Add(new Fault(FaultKind.Structure, $"daily puzzle name \"{extra.Key}\" is unexpected or repeated"));

        // The fingerprint leaves out layout, coins and bonus words, so a daily that only
        // rearranges a catalogue level still counts as a copy.
        var catalogue = new HashSet<string>(levels.Where(l => l != null).Select(l => Fingerprint(l!)), StringComparer.Ordinal);
        for (var i = 0; i < dailies.Length; i++)
        {
            if (dailies[i] != null && catalogue.Contains(Fingerprint(dailies[i]!)))
                faults.Add(new Fault(FaultKind.DailyCopy, $"daily {names[i]} repeats a catalogue level"));
        }
    }

    // Same wheel and same board words: the same puzzle to a player.
    private static string Fingerprint(LevelRecord level) =>
        AnagramIndex.Signature(level.Letters) + ":" + string.Join(',', level.Words.Select(w => w.Value).Order(StringComparer.Ordinal));
}
