/*
 * Runs the tool's commands, each as a method that takes the parsed command line and returns an
 * exit code: 0, or 1 when Validate finds faults or Stats lacks a file; other failures leave as
 * exceptions. The commands share only the paths and the clock and hand results on through files.
 * Generate writes one game data file per language, and Definitions, Review and Stats read it from
 * the same place, so it has to exist before they run. Validate reads the same layout under a
 * content folder that the caller may choose.
 */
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
    /// <summary>
    /// Used when --seed is absent. The seed feeds each candidate's own seed, so another value here
    /// changes the levels of every run that does not name one.
    /// </summary>
    public const ulong DefaultSeed = 20240101;
    /// <summary>
    /// Caps the fault lines printed per language; the summary line before them still gives the full
    /// count.
    /// </summary>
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
            // The levels already shipped: those that still fit every rule keep their place.
            // --earlier FOLDER names where they are when the files were already regenerated.
            var earlierFile = line.Option("earlier") is { } earlierFolder ? Path.Combine(earlierFolder, $"{language.Code}.json") : file;
            // Read before the new file is written, because by default both are the same path. A
            // file that does not exist only means there is nothing to keep, so a first run works.
            // The list stays empty for a dailies-only run, which leaves the albums alone.
            var earlier = withCatalogue && File.Exists(earlierFile) ? GameDataFile.FromJson(File.ReadAllText(earlierFile)).LevelTexts().ToList() : [];
            // A full run starts from an empty record, while a dailies-only run loads the existing
            // file so that its albums are written back with the new puzzles.
            if (withCatalogue)
                record = new GameDataFile { LanguageCode = language.Code, AlbumRepartitionItems = GameDataFile.DefaultRepartition() };
            else if (File.Exists(file))
                record = GameDataFile.FromJson(File.ReadAllText(file));
            else
                throw new InvalidOperationException($"Could not make daily puzzles for {language.Code}: {file} does not exist; run `generate` first");

            var generator = new CatalogueGenerator(lists, seed);
            var watch = Stopwatch.StartNew();
            // The catalogue has to come before the dailies: GenerateDailies reads the levels in
            // the record to leave out their wheels.
            if (withCatalogue)
                Describe(language, "levels", generator.GenerateCatalogue(record, line.Int("levels", ContentValidator.DefaultMinLevels), earlier), generator.SeedCount);
            Describe(language, "daily puzzles", generator.GenerateDailies(record), generator.SeedCount);
            // Taken from the injected clock, so two runs with the same seed still differ in this
            // field unless the clock is fixed.
            record.LastUpdatedAtTicks = clock.GetUtcNow().UtcTicks;
            Directory.CreateDirectory(paths.GameData);
            // Written only once every step for the language has succeeded. When the generator runs
            // out of levels its exception passes this line by, and the file on disk stays as it
            // was.
            File.WriteAllText(file, record.ToJson());
            Log.Info($"{language.Code}: wrote {file} ({new FileInfo(file).Length / 1024} KiB) in {watch.Elapsed.TotalSeconds:0.00} s");
        }

        return 0;
    }

    /// <summary>Writes the English definitions file from WordNet (Debian's wordnet-base, or --wordnet FOLDER).</summary>
    public int Definitions(CommandLine line)
    {
        // The full namespace is needed here because inside this class the plain name Definitions
        // means this method.
        var wordNet = LevelForge.Definitions.WordNet.Open(line.Option("wordnet") ?? "/usr/share/wordnet");
        var catalogue = GameDataFile.FromJson(File.ReadAllText(paths.GameDataFile("en")));
        var path = Path.Combine(paths.Content, "Definitions", "en.json");
        var functionWords = LevelForge.Definitions.DefinitionsWriter.ReadFunctionWords(Path.Combine(paths.WordLists, "en-function-words.txt"));
        // The first number counts distinct words over levels and dailies, the second those that
        // got a text; the difference is the words left out of the file.
        var (words, defined) = LevelForge.Definitions.DefinitionsWriter.Write(catalogue, wordNet, functionWords, path);
        Log.Info($"en: {defined} of {words} board and bonus words defined, written to {path} ({new FileInfo(path).Length / 1024} KiB)");
        return 0;
    }

    private static void Describe(Language language, string what, GenerationReport r, int seeds)
    {
        // The invariant culture keeps a decimal point in the times whatever the machine's locale.
        // The seed count is the generator's whole list, for the dailies too, although they draw
        // only on the unused wheels of their own band.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{language.Code}: {r.Levels} {what} from {seeds} seed wheels; {r.Candidates} candidates in {r.PoolElapsed.TotalSeconds:0.00} s on {Environment.ProcessorCount} cores = {r.LevelsPerSecondPerCore:0} levels/s/core; {r.Fallbacks} laid out afresh, {r.Widened} with one wheel letter more than their band, {r.Eased} one step easier, {r.Kept} earlier levels kept"));
    }

    public int Validate(CommandLine line)
    {
        var folder = line.Positional.Count > 0 ? line.Positional[0] : "content";
        // A rooted path, or one that exists from the current directory, is taken as it is;
        // anything else is looked up under the tool's root. Run from a folder without a "content"
        // folder, the default therefore becomes "content" below the root.
        var content = Path.IsPathRooted(folder) || Directory.Exists(folder) ? Path.GetFullPath(folder) : Path.Combine(paths.Root, folder);
        // Counts languages, not faults. The loop goes on after a failure, so one run reports every
        // requested language before the exit code turns 1.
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

    /// <summary>
    /// Turns a missing file or a malformed forms file into a Structure fault with zero levels, so
    /// that the caller reports it like any other fault and goes on to the next language.
    /// </summary>
    private static ValidationResult ValidateLanguage(string content, Language language)
    {
        var file = Path.Combine(content, "GameData", $"{language.Code}.json");
        var formsFile = Path.Combine(content, "wordlists", $"{language.Code}-forms.txt");
        // Both paths are checked before either is read, so one run names both when both are
        // missing.
        var missing = new[] { file, formsFile }.Where(f => !File.Exists(f)).ToList();
        if (missing.Count > 0)
            return new ValidationResult(language.Code, 0, 0, missing.Select(f => new Fault(FaultKind.Structure, $"{f} is missing")).ToList(), TimeSpan.Zero);

        ClassifiedForms forms;
        try
        {
            forms = ClassifiedForms.Load(formsFile);
        }
        catch (FormatException e)
        {
            return new ValidationResult(language.Code, 0, 0, [new Fault(FaultKind.Structure, e.Message)], TimeSpan.Zero);
        }

        var (rejected, offBoard) = Sets(forms);
        return new ContentValidator().Validate(File.ReadAllText(file), language, rejected, offBoard);
    }

    /// <summary>The forms accepted nowhere, and the forms kept off the board (those and the accepted-only ones).</summary>
    public static (HashSet<string> Rejected, HashSet<string> OffBoard) Sets(ClassifiedForms forms)
    {
        // Both sets compare ordinally, so a lookup must use the exact spelling of the keys in the
        // forms.
        var rejected = forms.All.Where(f => forms.IsRejected(f.Key)).Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
        var offBoard = forms.All.Where(f => forms.IsOffBoard(f.Key)).Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
        return (rejected, offBoard);
    }

    /// <summary>
    /// The per-language review (acceptance, variety, difficulty, most used board words) as markdown;
    /// --earlier FOLDER compares with an earlier catalogue.
    /// </summary>
    public int Review(CommandLine line)
    {
        var files = new Sources.SourceFiles(paths);
        foreach (var language in line.Languages())
        {
            var record = GameDataFile.FromJson(File.ReadAllText(paths.GameDataFile(language.Code)));
            var earlierFile = line.Option("earlier") is { } folder ? Path.Combine(folder, $"{language.Code}.json") : null;
            // Null when --earlier is absent or its folder has no file for this language; the
            // report is then built without a comparison.
            var earlier = earlierFile != null && File.Exists(earlierFile) ? GameDataFile.FromJson(File.ReadAllText(earlierFile)) : null;
            // The Spanish package is named by region, es-es; the other languages use their plain
            // code.
            var zx = language.Code == "es" ? "es-es" : language.Code;
            string Zx(string name) => files.Npm($"@zxcvbn-ts/language-{zx}", $"src/{name}.json");
            // Names go through the same Normalize as the words below, or the two would not match.
            // Entries that normalise to null are dropped by OfType.
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var n in new[] { "firstnames", "lastnames" })
                names.UnionWith(Sources.SourceFiles.StringArray(Zx(n)).Select(language.Normalize).OfType<string>());
            var forms = ClassifiedForms.Load(paths.FormsFile(language.Code));
            // Encyclopaedia text is full of foreign words, places and abbreviations (SEA, ONE, ISO,
            // IRAN): a word counts as a common word of the language when the language's speller knows
            // it as a word (lower case, or capitalised for a German noun), which drops names too.
            var raw = Sources.SourceFiles.StringArray(Zx("wikipedia")).Take(ReviewReport.MeasuredWords).Where(w => w.Length > 0 && w.All(char.IsLetter)).ToList();
            var speller = new Hunspell(Hunspell.DictionaryFor(language.Code));
            // German nouns are only known to the speller with a capital, so each word is tried
            // both ways: "haus" goes in as "Haus" and "haus", and one known spelling is enough.
            // Reading w[0] relies on the filter above having removed empty entries.
            var asWritten = language.Code == "de" ? raw.Select(w => char.ToUpperInvariant(w[0]) + w[1..]).Concat(raw).ToList() : raw;
            var unknown = speller.Unknown(asWritten);
            var spelled = asWritten.Where(w => !unknown.Contains(w)).Select(language.Normalize).OfType<string>().ToHashSet(StringComparer.Ordinal);
            // This is the wide set: entries of playable length that are neither names nor rejected
            // forms, whether or not the speller knows them. It gives the unfiltered figures at the
            // end of the report.
            var measured = raw.Select(language.Normalize).OfType<string>()
                .Where(w => w.Length >= WordLists.MinLength && w.Length <= WordLists.MaxLength && !names.Contains(w) && !forms.IsRejected(w))
                .ToHashSet(StringComparer.Ordinal);
            // The narrow set, which the main report measures: the wide set less the words the
            // speller does not know. Both sides are normalised, so a German word passes through
            // either spelling.
            var words = measured.Where(spelled.Contains).ToHashSet(StringComparer.Ordinal);
            var (rawLevels, rawMissing) = ReviewReport.Acceptance(record.LevelTexts().Select(LevelText.Read).ToList(), measured);
            Log.Info("\n" + ReviewReport.Build(record, earlier, words, $"@zxcvbn-ts/language-{zx} Wikipedia list, words its hunspell speller knows")
                + $"- Unfiltered (every entry of the list, foreign words and abbreviations included): {rawLevels} levels; most missed: {string.Join(", ", rawMissing.Take(12).Select(m => m.Word))}.\n");
        }

        return 0;
    }

    public int Stats(CommandLine line)
    {
        // With the default of 0, Take yields nothing and only the statistics are printed.
        var grids = line.Int("grids", 0);
        foreach (var language in line.Languages())
        {
            var file = paths.GameDataFile(language.Code);
            // Stops at the first language without a file, after the reports of the languages
            // before it have been printed; Validate, by contrast, goes on to the rest.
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
