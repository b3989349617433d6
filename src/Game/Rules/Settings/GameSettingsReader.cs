/*
 * Turns the tuning record's JSON text into settings that have passed every check here, or raises
 * InvalidGameSettingsException. Load fetches the text and hands it to Parse, which deserializes
 * it, replaces null lists and option objects, and then runs FindProblems. That method checks the
 * stages and the required hints itself and passes its list on to FindRangeProblems for the numeric
 * limits. Problems are gathered rather than thrown one at a time, so a single message names them
 * all. No state is kept between calls.
 */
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

    /// <summary>
    /// A record lacking an entry for one of these is refused. They are the types HintProcessor
    /// builds hints for, so a new hint there needs its type here too; otherwise HintBase.Price
    /// falls back to 0 and the hint costs nothing.
    /// </summary>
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
            // Wrapping whatever LoadText throws gives callers one exception type to handle; only
            // the message text is carried over.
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
            // A field absent from the JSON keeps its initializer in GameSettings, so a partial
            // record falls back to those defaults.
            settings = JsonSerializer.Deserialize(text, SettingsJsonContext.Default.GameSettings);
        }
        catch (Exception exception)
        {
            throw new InvalidGameSettingsException("Could not read the settings record " + RecordName + ": " + exception.Message);
        }

        // The JSON text "null" is valid and deserializes to null without an exception, so the
        // catch above does not cover it.
        if (settings == null)
            throw new InvalidGameSettingsException("Could not read the settings record " + RecordName + ": it is null");

        // An explicit null in the record means the same as leaving the field out.
        settings.HintData ??= [];
        settings.BonusWordsStages ??= [];
        settings.FortuneWheelRewards ??= [];
        settings.AndroidGraphicOptions ??= new PlatformGraphicOptions();
        settings.IosGraphicOptions ??= new PlatformGraphicOptions();
        // The null replacements must come first, because the checks read Count on the lists.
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
            // A JSON array may contain null whatever the element type declares, so this test has
            // to precede reading RequiredWords.
            if (stages[i] == null)
                problems.Add(string.Format(CultureInfo.InvariantCulture, "BonusWordsStages[{0}] is missing", i));
            else if (stages[i].RequiredWords <= 0)
                problems.Add(string.Format(CultureInfo.InvariantCulture, "BonusWordsStages[{0}].RequiredWords is {1}; a stage needs at least one word", i, stages[i].RequiredWords));
        }

        foreach (var hintType in RequiredHints)
        {
            // GetHintData skips null entries and returns the first match, so a duplicate entry
            // passes here but its price is never the one used.
            if (settings.GetHintData(hintType) == null)
                problems.Add("HintData has no entry for " + hintType);
        }

        FindRangeProblems(settings, problems);
        return problems;
    }

    /// <summary>Longest delay, in seconds, a timing field may ask for.</summary>
    public const float MaxDelaySeconds = 10f;

    // Prices and rewards are never negative (a negative price would pay the player), delays stay
    // within 0-10 s (a huge one blocks the board for good), and counts the rules divide by or loop
    // over are at least 1.
    private static void FindRangeProblems(GameSettings s, List<string> problems)
    {
        void AtLeast(string field, long value, long min)
        {
            if (value < min)
                problems.Add(string.Format(CultureInfo.InvariantCulture, "{0} is {1}; it must be at least {2}", field, value, min));
        }

        void Delay(string field, float value)
        {
            // Written as a negated range so that NaN, for which both comparisons are false, is
            // reported. Both ends are allowed: 10 passes, 10.5 does not.
            if (!(value >= 0f && value <= MaxDelaySeconds))
                problems.Add(string.Format(CultureInfo.InvariantCulture, "{0} is {1}; it must be between 0 and {2} seconds", field, value, MaxDelaySeconds));
        }

        AtLeast(nameof(s.StartingCoins), s.StartingCoins, 0);
        AtLeast(nameof(s.MultiHintLetters), s.MultiHintLetters, 1);
        AtLeast(nameof(s.WatchVideoReward), s.WatchVideoReward, 0);
        AtLeast(nameof(s.ChapterReward), s.ChapterReward, 0);
        AtLeast(nameof(s.FortuneWheelIntervalSeconds), s.FortuneWheelIntervalSeconds, 1);
        AtLeast(nameof(s.FortuneWheelMaxWatchAdSpins), s.FortuneWheelMaxWatchAdSpins, 0);
        AtLeast(nameof(s.MinWordsInARowToPraise), s.MinWordsInARowToPraise, 1);
        AtLeast(nameof(s.AnalyticsQuestRange), s.AnalyticsQuestRange, 1);
        AtLeast(nameof(s.RateMaxAskAttempts), s.RateMaxAskAttempts, 0);
        AtLeast(nameof(s.RateMinSessionNumber), s.RateMinSessionNumber, 0);
        AtLeast(nameof(s.RateSessionsInterval), s.RateSessionsInterval, 1);
        AtLeast(nameof(s.RateMinSessionDurationSeconds), s.RateMinSessionDurationSeconds, 0);
        AtLeast(nameof(s.RateNewSessionThresholdSeconds), s.RateNewSessionThresholdSeconds, 0);
        // The message uses the JSON key, whose spelling differs from the property name, so it can
        // be found in the record.
        AtLeast(GameSettings.OneLetterSwipeAdviceKey, s.OneLetterSwipeMinAttemptsAdvice, 1);
        Delay(nameof(s.LevelCompletedScreenDelay), s.LevelCompletedScreenDelay);
        Delay(nameof(s.MaxSecondsBetweenFoundWords), s.MaxSecondsBetweenFoundWords);
        // Zero is refused here, unlike in Delay, and there is no upper limit; IsFinite is needed
        // because infinity would pass the first comparison.
        if (!(s.UserInactivitySeconds > 0f && float.IsFinite(s.UserInactivitySeconds)))
            problems.Add(string.Format(CultureInfo.InvariantCulture, "UserInactivitySeconds is {0}; it must be a positive number of seconds", s.UserInactivitySeconds));

        for (var i = 0; i < s.HintData.Count; i++)
        {
            if (s.HintData[i] is not { } hint)
            {
                problems.Add(string.Format(CultureInfo.InvariantCulture, "HintData[{0}] is missing", i));
                continue;
            }

            AtLeast($"HintData[{i}].Price", hint.Price, 0);
            AtLeast($"HintData[{i}].StartingAmount", hint.StartingAmount, 0);
        }

        for (var i = 0; i < s.BonusWordsStages.Count; i++)
        {
            // A null stage is skipped silently because FindProblems has already reported it.
            if (s.BonusWordsStages[i] is { } stage)
                AtLeast($"BonusWordsStages[{i}].RewardAmount", stage.RewardAmount, 0);
        }

        // A long, since two weights of 2147483647 would overflow an int.
        long weights = 0;
        for (var i = 0; i < s.FortuneWheelRewards.Count; i++)
        {
            if (s.FortuneWheelRewards[i] is not { } reward)
            {
                problems.Add(string.Format(CultureInfo.InvariantCulture, "FortuneWheelRewards[{0}] is missing", i));
                continue;
            }

            AtLeast($"FortuneWheelRewards[{i}].Amount", reward.Amount, 0);
            AtLeast($"FortuneWheelRewards[{i}].Probability", reward.Probability, 0);
            // Negative weights count as 0 so they cannot cancel valid ones: -5 and 5 give 5, not a
            // false "no weight" problem.
            weights += Math.Max(0, reward.Probability);
        }

        // An empty reward list is accepted; only a list whose weights are all zero or below is
        // refused.
        if (s.FortuneWheelRewards.Count > 0 && weights == 0)
            problems.Add("FortuneWheelRewards have no weight; at least one Probability must be above 0");
    }
}
