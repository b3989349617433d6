/*
 * Measures loading a large generated level catalogue, and separately parsing one level of it.
 * Setup serializes the catalogue into the in-memory resources, loads it once to check it, and
 * keeps one level text for ParseOneLevel. LoadCatalogue then builds a new LevelRepository over the
 * same text on every call. The nested classes replace the resources, the data folder and the
 * language, so no file is read or written through them.
 */
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Game.Benchmarks.Content;

/// <summary>
/// Start-up cost of the level catalogue: a generated record of 10,000 levels (and 366 daily
/// puzzles) loaded from text; budget 30 ms with no level parsed.
/// </summary>
[MemoryDiagnoser]
public class CatalogueLoadBenchmarks
{
    private const int LevelCount = 10_000;

    private readonly InMemoryResources _resources = new();
    private readonly NoFolder _folder = new();
    private readonly English _language = new();
    private string _levelText = string.Empty;

    /// <summary>Bonus words per level: a small wheel has about ten, a seven-letter wheel several dozen.</summary>
    [Params(10, 40)]
    public int BonusWordsPerLevel { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        // The text must be in place before LoadCatalogue runs. It is generated after
        // BonusWordsPerLevel has been set, because GenerateLevel reads that value.
        _resources.Text = GenerateCatalogue();

        var repository = LoadCatalogue();
        var levels = repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).ToList();
        // Guards what the benchmark claims to measure: a missing level or daily puzzle, or a load
        // that parses any level, stops the run here instead of giving a misleading time.
        if (levels.Count != LevelCount || levels.Any(l => l.LevelData.IsLoaded) || repository.DailyPuzzles.Count != 366)
            throw new InvalidOperationException("The generated catalogue did not load as expected, or a level was parsed");
        _levelText = GenerateLevel(4242);
    }

    /// <summary>
    /// A new repository per call makes each one do the whole load. Returning it keeps the work from
    /// being optimized away.
    /// </summary>
    [Benchmark]
    public LevelRepository LoadCatalogue()
    {
        var repository = new LevelRepository(_resources, _folder, _language);
        repository.LoadLevels();
        return repository;
    }

    /// <summary>What one level costs when it is first played.</summary>
    [Benchmark]
    public int ParseOneLevel() => new LevelData(_levelText).Words.Count;

    private string GenerateCatalogue()
    {
        // Chapters as the content tool assembles them: [4,4,4], [6,8,10,12,12], then five of 12.
        int[][] repartition = [[4, 4, 4], [6, 8, 10, 12, 12]];
        var albums = new List<object>();
        var next = 0;
        // The first album takes 12 levels, the second 48 and later ones 60 each. That leaves 40
        // for the last album, which gets chapters of 12, 12, 12 and 4; its fifth chapter would
        // have a count of 0, so the break keeps out an empty one.
        for (var a = 0; next < LevelCount; a++)
        {
            var sizes = a < repartition.Length ? repartition[a] : [12, 12, 12, 12, 12];
            var chapters = new List<object>();
            foreach (var size in sizes)
            {
                var count = Math.Min(size, LevelCount - next);
                if (count == 0)
                    break;
                // The running level number is also the seed, so levels get their own texts and the
                // numbering continues across chapters and albums.
                chapters.Add(new { LevelAssets = Enumerable.Range(next, count).Select(GenerateLevel).ToArray() });
                next += count;
            }

            albums.Add(new { Chapters = chapters });
        }

        // 2024 is a leap year, so 366 days give the names 0101 to 1231 with 0229 included. Seeds
        // start at LevelCount, past those of the album levels.
        var dailies = Enumerable.Range(0, 366)
            .Select(d => new { Name = new DateTime(2024, 1, 1).AddDays(d).ToString("MMdd"), Text = GenerateLevel(LevelCount + d) });
        // Quotes inside level texts written as \" (as a content tool would), not as \u0022.
        var options = new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The property names of these anonymous objects become the JSON keys, so renaming one
        // changes the catalogue format.
        return JsonSerializer.Serialize(new { LanguageCode = "en", _lastUpdatedAtTicks = 0L, Albums = albums, DailyPuzzles = dailies }, options);
    }

    // A typical level: six board words on a 6 x 6 grid, a few coins, the bonus words.
    private string GenerateLevel(int seed)
    {
        // A fixed seed repeats the same letters, provided the calls to Word keep their order,
        // since they all draw from this one generator.
        var random = new Random(seed);
        string Word(int length) => new(Enumerable.Range(0, length).Select(_ => (char)('A' + random.Next(26))).ToArray());
        var text = new StringBuilder();
        text.Append("{\"letters\":\"").Append(Word(6)).Append("\",\"words\":[");
        for (var w = 0; w < 6; w++)
        {
            if (w > 0)
                text.Append(',');
            // Lengths run 3, 4, 5, 6, 3, 4, and the positions keep each word on the 6 x 6 grid:
            // word 3 is vertical from row 0 and fills all six rows. The coin index is at most 2,
            // so it is valid even for a three-letter word. Letters are random, so crossings need
            // not agree.
            text.Append("{\"word\":\"").Append(Word(3 + (w % 4))).Append("\",\"vertical\":").Append(w % 2 == 0 ? "false" : "true")
                .Append(",\"rowIndex\":").Append(w % 3).Append(",\"colIndex\":").Append(w / 2).Append(",\"coinIndices\":[").Append(w % 3).Append("]}");
        }

        text.Append("],\"bonusWords\":[");
        text.AppendJoin(',', Enumerable.Range(0, BonusWordsPerLevel).Select(i => "\"" + Word(3 + (i % 4)) + "\""));
        text.Append("],\"rowCount\":6,\"colCount\":6}");
        return text.ToString();
    }

    private sealed class InMemoryResources : IResources
    {
        public string Text { get; set; } = string.Empty;

        public string? LoadText(string name) => name == "GameData/en" ? Text : null;
    }

    private sealed class English : ILanguageSource
    {
        public string CurrentLanguageCode => "en";

        public string DefaultLanguageCode => "en";
    }

    /// <summary>
    /// Reports no saved files and drops writes, so the load sees only the generated text.
    /// </summary>
    private sealed class NoFolder : IDataFolder
    {
        public string Path => string.Empty;

        public bool Exists(string name) => false;

        public string? ReadText(string name) => null;

        public void WriteText(string name, string text)
        {
        }

        public void Delete(string name)
        {
        }
    }
}
