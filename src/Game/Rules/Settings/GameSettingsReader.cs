using System.Globalization;
using System.Text.Json;
using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// Reads the tuning record from content and refuses one the rules cannot run on, with a message
/// naming each faulty field.
/// </summary>
public static class GameSettingsReader
{
    /// <summary>Resource name of the tuning record.</summary>
    public const string RecordName = "Settings/GameSettings";

    private static readonly HintType[] RequiredHints = [HintType.Single, HintType.Target, HintType.Multi];

    /// <summary>The checked record; raises <see cref="InvalidGameSettingsException"/> when it is missing or unusable.</summary>
    public static GameSettings Load(IResources resources)
    {
        string? text;
        try
        {
            text = resources.LoadText(RecordName);
        }
        catch (Exception exception)
        {
            throw new InvalidGameSettingsException("Could not read the settings record " + RecordName + ": " + exception.Message);
        }

        if (text == null)
            throw new InvalidGameSettingsException("Could not find the settings record " + RecordName);
        return Parse(text);
    }

    /// <summary>Reads and checks the record's text; raises <see cref="InvalidGameSettingsException"/>.</summary>
    public static GameSettings Parse(string text)
    {
        GameSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(text, SettingsJsonContext.Default.GameSettings);
        }
        catch (Exception exception)
        {
            throw new InvalidGameSettingsException("Could not read the settings record " + RecordName + ": " + exception.Message);
        }

        if (settings == null)
            throw new InvalidGameSettingsException("Could not read the settings record " + RecordName + ": it is null");

        // An explicit null in the record means the same as leaving the field out.
        settings.HintData ??= [];
        settings.BonusWordsStages ??= [];
        settings.FortuneWheelRewards ??= [];
        settings.AndroidGraphicOptions ??= new PlatformGraphicOptions();
        settings.IosGraphicOptions ??= new PlatformGraphicOptions();
        var problems = FindProblems(settings);
        if (problems.Count > 0)
            throw new InvalidGameSettingsException("Could not use the settings record " + RecordName + ": " + string.Join("; ", problems));
        return settings;
    }

    /// <summary>Every reason the rules cannot run on these settings; empty when they can.</summary>
    public static List<string> FindProblems(GameSettings settings)
    {
        var problems = new List<string>();
        var stages = settings.BonusWordsStages;
        if (stages.Count == 0)
            problems.Add("BonusWordsStages is empty");
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i] == null)
                problems.Add(string.Format(CultureInfo.InvariantCulture, "BonusWordsStages[{0}] is missing", i));
            else if (stages[i].RequiredWords <= 0)
                problems.Add(string.Format(CultureInfo.InvariantCulture, "BonusWordsStages[{0}].RequiredWords is {1}; a stage needs at least one word", i, stages[i].RequiredWords));
        }

        foreach (var hintType in RequiredHints)
        {
            if (settings.GetHintData(hintType) == null)
                problems.Add("HintData has no entry for " + hintType);
        }

        return problems;
    }
}
