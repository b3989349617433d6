/*
 * Fills a game data record with levels for one language, drawing on candidates built from its seed
 * wheels. The constructor lists those wheels in a fixed order. GenerateCatalogue builds a pool,
 * then for each slot tries the earlier level first and asks the assembler for a new one if that
 * fails. GenerateDailies repeats this with its own pool and assembler on wheels absent from the
 * record's levels, so it belongs after the catalogue. Both change the record in place and throw
 * when a slot cannot be filled, leaving it partly filled.
 */
using System.Globalization;
using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Generation;

/// <summary>
/// Generates a language's catalogue (albums and chapters per the repartition) and its 366 daily
/// puzzles, deterministically for a seed.
/// </summary>
public sealed class CatalogueGenerator
{
    /// <summary>
    /// The variant number picks the word range and enters the candidate's seed, so a larger count
    /// adds candidates without changing variants 0 to 5, at the cost of more pool work per wheel.
    /// </summary>
    public const int VariantsPerWheel = 6;

    /// <summary>The first levels of a language stay as they are whatever the rules (the tutorial plays level 1).</summary>
    public const int AlwaysKept = 3;
    public const int DailyCount = 366;

    private readonly WordLists _lists;
    private readonly LevelFactory _factory;
    private readonly ulong _seed;
    private readonly List<string> _seedWheels;

    public CatalogueGenerator(WordLists lists, ulong seed)
    {
        _lists = lists;
        _seed = seed;
        _factory = new LevelFactory(lists);
        // Sorted by length and then ordinally, so the order does not hang on how the index
        // enumerates its signatures; the same seed could otherwise give different levels.
        _seedWheels = Enumerable.Range(WordLists.MinLength, WordLists.MaxLength - WordLists.MinLength + 1)
            .SelectMany(n => _factory.BoardIndex.SignaturesOfLength(n).Order(StringComparer.Ordinal))
            .Where(_factory.IsSeed)
            .ToList();
    }

    public int SeedCount => _seedWheels.Count;

    /// <summary>
    /// Fills the albums of the record with <paramref name="levelCount"/> levels. Raises
    /// <see cref="InvalidOperationException"/> naming how many levels could be made when the seeds run out.
    /// </summary>
    public GenerationReport GenerateCatalogue(GameDataFile record, int levelCount, IReadOnlyList<string>? earlier = null)
    {
        earlier ??= [];
        var pool = new CandidatePool(_factory, _seedWheels, VariantsPerWheel, _seed, _lists.Language.Code);
        var assembler = new LevelAssembler(pool, _factory, _lists, _seed);
        // Entry j belongs to slot j, so levels that cannot be read or kept stay in the list as
        // null instead of being removed.
        var keepable = earlier.Select(t => Read(t) is { } old ? _factory.Keep(old) : null).ToList();
        // Tells the assembler which words and wheels the keepable levels in the slots after this
        // one hold. With a window of n, slot 10 looks at slots 11 to 10 + n, never at itself, and
        // stops at the end of the list.
        assembler.Ahead = slot =>
        {
            var words = new HashSet<string>(StringComparer.Ordinal);
            var wheels = new HashSet<string>(StringComparer.Ordinal);
            for (var j = slot + 1; j <= slot + RepeatWindow.DefaultSize && j < keepable.Count; j++)
            {
                if (keepable[j] is not { } ahead)
                    continue;
                words.UnionWith(ahead.Words.Select(w => w.Value));
                wheels.Add(AnagramIndex.Signature(ahead.Letters));
            }

            return (words, wheels);
        };
        record.Albums.Clear();
        var made = 0;
        for (var album = 0; made < levelCount; album++)
        {
            var chapters = GameDataFile.ChaptersOf(record.AlbumRepartitionItems, album);
            // The planned size, even when the level count ends inside the album. Progress passed
            // to the curve is measured against it: slot 30 of a planned 120 is 0.25, however many
            // levels follow.
            var albumSize = chapters.Sum();
            var data = new AlbumData();
            record.Albums.Add(data);
            var inAlbum = 0;
            foreach (var size in chapters)
            {
                // Leaves before an empty chapter would be added once the last level is made.
                if (made >= levelCount)
                    break;
                var chapter = new ChapterData();
                data.Chapters.Add(chapter);
                for (var i = 0; i < size && made < levelCount; i++, inAlbum++)
                {
                    var band = DifficultyCurve.For(album + 1, (double)inAlbum / albumSize);
                    var old = made < earlier.Count ? Read(earlier[made]) : null;
                    // The number of levels made is also the slot's index in the earlier catalogue,
                    // so a kept level stays at its old position. The third argument is true for
                    // slots 0, 1 and 2 only.
                    var level = (old == null ? null : assembler.TryKeep(old, band, made < AlwaysKept))
                        ?? assembler.Next(band, album < 2, made)
                        ?? throw new InvalidOperationException($"Could not generate enough levels for {_lists.Language.Code}: only {made} of {levelCount} could be made from {_seedWheels.Count} seed wheels");
                    chapter.LevelAssets.Add(LevelText.Write(level));
                    made++;
                }
            }
        }

        return new GenerationReport(made, pool.Made, assembler.FallbackCount, assembler.WidenedCount, assembler.EasedCount, assembler.KeptCount, pool.Elapsed, pool.CpuTime);
    }

    /// <summary>
    /// Null for a text that is not in the level format, so an unreadable earlier level is replaced
    /// like one that no longer fits.
    /// </summary>
    private static LevelRecord? Read(string text)
    {
        try
        {
            return LevelText.Read(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the daily puzzles with one per day of a leap year, named "MMdd", of medium difficulty,
    /// on wheels that no catalogue level uses.
    /// </summary>
    public GenerationReport GenerateDailies(GameDataFile record)
    {
        // Signatures are compared because the seed wheels are signatures too: the same letters in
        // another order count as the same wheel. An unreadable level throws here.
        var used = record.LevelTexts().Select(t => AnagramIndex.Signature(LevelText.Read(t).Letters)).ToList();
        var usedSet = new HashSet<string>(used, StringComparer.Ordinal);
        var wheels = _seedWheels.Where(w => w.Length >= DifficultyCurve.Daily.MinWheel && w.Length <= DifficultyCurve.Daily.MaxWheel && !usedSet.Contains(w)).ToList();
        // The "-daily" salt gives these candidates other seeds than the catalogue's.
        var pool = new CandidatePool(_factory, wheels, 2, _seed, _lists.Language.Code + "-daily");
        var assembler = new LevelAssembler(pool, _factory, _lists, SeededRandom.Hash(_seed, "daily"), maxUses: 1);
        record.DailyPuzzles.Clear();
        // Any leap year would do, since only month and day are written: 366 days from January 1
        // include "0229" and end at "1231".
        var day = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        for (var i = 0; i < DailyCount; i++, day = day.AddDays(1))
        {
            var level = assembler.Next(DifficultyCurve.Daily, false, i)
                ?? throw new InvalidOperationException($"Could not generate enough daily puzzles for {_lists.Language.Code}: only {i} of {DailyCount} could be made");
            record.DailyPuzzles.Add(new NamedText { Name = day.ToString("MMdd", CultureInfo.InvariantCulture), Text = LevelText.Write(level) });
        }

        return new GenerationReport(DailyCount, pool.Made, assembler.FallbackCount, assembler.WidenedCount, assembler.EasedCount, assembler.KeptCount, pool.Elapsed, pool.CpuTime);
    }
}
