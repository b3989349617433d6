using BenchmarkDotNet.Attributes;
using Engine;
using LevelForge;
using LevelForge.Validation;
using LevelForge.Words;

namespace Game.Benchmarks.LevelForge;

/// <summary>
/// The content tool's check of the shipped English catalogue (3,000 levels and 366 daily puzzles):
/// loaded through the game's level classes, every level checked, repeats and dailies compared.
/// The per-level checks run on all cores, as `validate` runs them. The files are read once.
/// </summary>
[MemoryDiagnoser]
public class LevelForgeValidationBenchmarks
{
    private readonly ContentValidator _validator = new();
    private readonly Language _language = Language.English;
    private string _json = string.Empty;
    private HashSet<string> _blocked = [];
    private IReadOnlySet<string> _excluded = new HashSet<string>();

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceStandardError();
        var paths = ShippedContent.Paths();
        _json = ShippedContent.RecordText(paths, _language);
        (_blocked, var offBoard) = Commands.Sets(ClassifiedForms.Load(paths.FormsFile(_language.Code)));
        _excluded = offBoard;

        // Measuring the validator on content it rejects would time the wrong path.
        var result = ValidateCatalogue();
        if (!result.Passed || result.Levels < ContentValidator.DefaultMinLevels)
            throw new InvalidOperationException($"Could not validate the shipped {_language.Code} catalogue: {result.Faults.Count} faults, {result.Levels} levels");
    }

    [Benchmark]
    public ValidationResult ValidateCatalogue() => _validator.Validate(_json, _language, _blocked, _excluded);
}
