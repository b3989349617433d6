using System.Diagnostics;
using System.Globalization;
using Engine;
using LevelForge.Generation;
using LevelForge.Levels;
using LevelForge.Reports;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge;

/// <summary>The commands that build, generate, validate and describe the content.</summary>
public sealed class Commands(ToolPaths paths, TimeProvider clock)
{
    public const ulong DefaultSeed = 20240101;
    private const int ShownFaults = 20;

    public int BuildLists(CommandLine line)
    {
        var builder = new WordListBuilder(paths);
        foreach (var language in line.Languages())
            builder.Build(language);
        return 0;
    }

    /// <summary>Generates the catalogue and the daily puzzles, or with <paramref name="withCatalogue"/> false only the dailies of the existing catalogue.</summary>
    public int Generate(CommandLine line, bool withCatalogue)
    {
        var seed = line.ULong("seed", DefaultSeed);
        foreach (var language in line.Languages())
        {
            var lists = WordLists.Load(paths, language);
            var file = paths.GameDataFile(language.Code);
            GameDataFile record;
            if (withCatalogue)
                record = new GameDataFile { LanguageCode = language.Code, AlbumRepartitionItems = GameDataFile.DefaultRepartition() };
            else if (File.Exists(file))
                record = GameDataFile.FromJson(File.ReadAllText(file));
            else
                throw new InvalidOperationException($"Could not make daily puzzles for {language.Code}: {file} does not exist; run `generate` first");

            var generator = new CatalogueGenerator(lists, seed);
            var watch = Stopwatch.StartNew();
            if (withCatalogue)
                Describe(language, "levels", generator.GenerateCatalogue(record, line.Int("levels", ContentValidator.DefaultMinLevels)), generator.SeedCount);
            Describe(language, "daily puzzles", generator.GenerateDailies(record), generator.SeedCount);
            record.LastUpdatedAtTicks = clock.GetUtcNow().UtcTicks;
            Directory.CreateDirectory(paths.GameData);
            File.WriteAllText(file, record.ToJson());
            Log.Info($"{language.Code}: wrote {file} ({new FileInfo(file).Length / 1024} KiB) in {watch.Elapsed.TotalSeconds:0.00} s");
        }

        return 0;
    }

    /// <summary>Writes the English definitions file from WordNet (Debian's wordnet-base, or --wordnet FOLDER).</summary>
    public int Definitions(CommandLine line)
    {
        var wordNet = LevelForge.Definitions.WordNet.Open(line.Option("wordnet") ?? "/usr/share/wordnet");
        var catalogue = GameDataFile.FromJson(File.ReadAllText(paths.GameDataFile("en")));
        var path = Path.Combine(paths.Content, "Definitions", "en.json");
        var functionWords = LevelForge.Definitions.DefinitionsWriter.ReadFunctionWords(Path.Combine(paths.WordLists, "en-function-words.txt"));
        var (words, defined) = LevelForge.Definitions.DefinitionsWriter.Write(catalogue, wordNet, functionWords, path);
        Log.Info($"en: {defined} of {words} board and bonus words defined, written to {path} ({new FileInfo(path).Length / 1024} KiB)");
        return 0;
    }

    private static void Describe(Language language, string what, GenerationReport r, int seeds)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{language.Code}: {r.Levels} {what} from {seeds} seed wheels; {r.Candidates} candidates in {r.PoolElapsed.TotalSeconds:0.00} s on {Environment.ProcessorCount} cores = {r.LevelsPerSecondPerCore:0} levels/s/core; {r.Fallbacks} laid out afresh, {r.Widened} with one wheel letter more than their band"));
    }

    public int Validate(CommandLine line)
    {
        var folder = line.Positional.Count > 0 ? line.Positional[0] : "content";
        var content = Path.IsPathRooted(folder) || Directory.Exists(folder) ? Path.GetFullPath(folder) : Path.Combine(paths.Root, folder);
        var failed = 0;
        foreach (var language in line.Languages())
        {
            var result = ValidateLanguage(content, language);
            var summary = string.Create(CultureInfo.InvariantCulture, $"{result.Levels} levels, {result.Dailies} daily puzzles, {result.Elapsed.TotalSeconds:0.00} s");
            if (result.Passed)
            {
                Log.Info($"check {language.Code}: passed ({summary})");
                continue;
            }

            failed++;
            Log.Error($"check {language.Code}: failed with {result.Faults.Count} faults ({summary})");
            foreach (var fault in result.Faults.Take(ShownFaults))
                Log.Error($"  {language.Code} {fault}");
        }

        return failed == 0 ? 0 : 1;
    }

    private static ValidationResult ValidateLanguage(string content, Language language)
    {
        var file = Path.Combine(content, "GameData", $"{language.Code}.json");
        var blocklist = Path.Combine(content, "wordlists", $"{language.Code}-blocklist.txt");
        var exclusions = Path.Combine(content, "wordlists", $"{language.Code}-exclude.txt");
        var missing = new[] { file, blocklist, exclusions }.Where(f => !File.Exists(f)).ToList();
        if (missing.Count > 0)
            return new ValidationResult(language.Code, 0, 0, missing.Select(f => new Fault(FaultKind.Structure, $"{f} is missing")).ToList(), TimeSpan.Zero);

        ExclusionList excluded;
        try
        {
            excluded = ExclusionList.Load(exclusions, language);
        }
        catch (FormatException e)
        {
            return new ValidationResult(language.Code, 0, 0, [new Fault(FaultKind.Structure, e.Message)], TimeSpan.Zero);
        }

        var blocked = Blocklist.Load(blocklist);
        blocked.UnionWith(excluded.Everywhere);
        return new ContentValidator().Validate(File.ReadAllText(file), language, blocked, excluded.BoardOnly);
    }

    public int Stats(CommandLine line)
    {
        var grids = line.Int("grids", 0);
        foreach (var language in line.Languages())
        {
            var file = paths.GameDataFile(language.Code);
            if (!File.Exists(file))
            {
                Log.Error($"Could not read {file}: it does not exist; run `generate --lang {language.Code}`");
                return 1;
            }

            var record = GameDataFile.FromJson(File.ReadAllText(file));
            Log.Info("\n" + StatsReport.Build(record));
            var texts = record.LevelTexts().Take(grids).ToList();
            for (var i = 0; i < texts.Count; i++)
                Log.Info($"\n{language.Code} level {i + 1}: " + GridPrinter.Print(LevelText.Read(texts[i])));
        }

        return 0;
    }
}
