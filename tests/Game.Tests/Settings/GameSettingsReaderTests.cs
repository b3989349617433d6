/*
 * Checks how GameSettingsReader turns the JSON text of the settings record into GameSettings, and
 * which records it refuses. Most tests put a record together from the Hints and Stages fragments
 * plus the members under test and hand it to Parse, while the tests for missing or unreadable
 * records go through Load and a fake resource store. A refusal is an InvalidGameSettingsException
 * whose message joins the problems found with "; ". Those messages are compared whole for bad
 * values, so their wording and order are part of what is tested.
 */
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Settings;

public class GameSettingsReaderTests
{
    /// <summary>
    /// Covers the three hint types a record must have. Single and Multi are given by name and the
    /// middle one by the number 1, which reads as Target. The last two leave out StartingAmount,
    /// which is accepted.
    /// </summary>
    private const string Hints =
        "\"HintData\":[{\"HintType\":\"Single\",\"Price\":25,\"StartingAmount\":2},{\"HintType\":1,\"Price\":40},{\"HintType\":\"Multi\",\"Price\":75}]";

    /// <summary>
    /// At least one stage is required, so this fragment goes into any record that is meant to be
    /// accepted or to fail for another reason.
    /// </summary>
    private const string Stages =
        "\"BonusWordsStages\":[{\"RequiredWords\":5,\"RewardAmount\":25},{\"RequiredWords\":10,\"RewardAmount\":50}]";

    [Fact]
    public void A_minimal_record_reads_its_values_and_keeps_the_defaults_of_the_rest()
    {
        // Exercises what the reader tolerates in hand-written JSON: a key in a different case
        // (chapterReward), a comment, and a comma before the closing brace. It also shows that the
        // key AndroidGraphicOptions fills the property GraphicOptions.
        const string Rest = """
            "chapterReward": 30, // authored by hand
            "FortuneWheelRewards": [{ "Type": "TargetHints", "Amount": 1 }],
            "AndroidGraphicOptions": { "VFXRequirements": { "HasResolutionRequirement": true, "MinResolution": { "x": 720, "y": 1280 } } },
            """;
        var settings = GameSettingsReader.Parse("{" + Hints + "," + Stages + "," + Rest + "}");

        Assert.Equal((25, 2), (settings.GetHintData(HintType.Single)!.Price, settings.GetHintData(HintType.Single)!.StartingAmount));
        Assert.Equal(40, settings.GetHintData(HintType.Target)!.Price);
        // Shuffle has no entry in the record. The lookup answers null for it, and the record is
        // still accepted.
        Assert.Null(settings.GetHintData(HintType.Shuffle));
        Assert.Equal(30, settings.ChapterReward);
        // The record gives no Probability, so the last 1 is the default weight of a reward.
        Assert.Equal((RewardType.TargetHints, 1, 1), (settings.FortuneWheelRewards[0].Type, settings.FortuneWheelRewards[0].Amount, settings.FortuneWheelRewards[0].Probability));
        Assert.Equal(new PixelSize(720, 1280), settings.GraphicOptions.VFXRequirements.MinResolution);
        // None of these keys is in the record, so the tuple pins the defaults. Changing a default
        // in GameSettings means changing the value in the same position here.
        Assert.Equal(
            (1000, 5, 50, 15, 10, 43200, 2, 2, 3f, 100, 600, 10f, 1f, 3, false),
            (settings.StartingCoins, settings.MultiHintLetters, settings.WatchVideoReward, settings.DailyPuzzleMinLevel,
                settings.FortuneWheelMinLevel, settings.FortuneWheelIntervalSeconds, settings.FortuneWheelMaxWatchAdSpins,
                settings.MinWordsInARowToPraise, settings.MaxSecondsBetweenFoundWords, settings.AnalyticsQuestRange,
                settings.RateNewSessionThresholdSeconds, settings.UserInactivitySeconds, settings.LevelCompletedScreenDelay,
                settings.OneLetterSwipeMinAttemptsAdvice, settings.ShowLevelsOnChapterComplete));
    }

    /// <summary>
    /// An empty, null or absent stage list gives the same problem. Entries are named by zero-based
    /// index, so the second stage is BonusWordsStages[1]. Hints are required for Single, Target and
    /// Multi but not for Shuffle, and the last row shows that all three are reported together and
    /// not just the first.
    /// </summary>
    [Theory]
    [InlineData(Hints + ""","BonusWordsStages":[]""", "BonusWordsStages is empty")]
    [InlineData(Hints + ""","BonusWordsStages":null""", "BonusWordsStages is empty")]
    [InlineData(Hints, "BonusWordsStages is empty")]
    [InlineData(Hints + ""","BonusWordsStages":[{"RequiredWords":5},{"RequiredWords":0,"RewardAmount":50}]""", "BonusWordsStages[1].RequiredWords is 0; a stage needs at least one word")]
    [InlineData(Stages + ""","HintData":[{"HintType":"Single"},{"HintType":"Multi"},{"HintType":"Shuffle"}]""", "HintData has no entry for Target")]
    [InlineData(Stages, "HintData has no entry for Single; HintData has no entry for Target; HintData has no entry for Multi")]
    public void Settings_the_rules_cannot_run_on_are_refused_naming_the_field(string members, string problems)
    {
        var refusal = Assert.Throws<InvalidGameSettingsException>(() => GameSettingsReader.Parse("{" + members + "}"));

        Assert.Equal("Could not use the settings record Settings/GameSettings: " + problems, refusal.Message);
    }

    /// <summary>
    /// Problems come in the reader's own order and not the record's: ChapterReward is written
    /// first, yet WatchVideoReward is reported first. Weights of -1 and the default 1 add up to 0,
    /// but only the negative one is reported, since one Probability is above 0. The record's key is
    /// OneLetterSwipeMinAttempsAdvice while the property is spelled
    /// OneLetterSwipeMinAttemptsAdvice, so renaming either must keep existing records readable.
    /// </summary>
    [Theory]
    [InlineData("\"HintData\":[{\"HintType\":\"Single\",\"Price\":-1000},{\"HintType\":\"Target\"},{\"HintType\":\"Multi\"}]", "HintData[0].Price is -1000; it must be at least 0")]
    [InlineData("\"HintData\":[{\"HintType\":\"Single\",\"StartingAmount\":-1},{\"HintType\":\"Target\"},{\"HintType\":\"Multi\"}]", "HintData[0].StartingAmount is -1; it must be at least 0")]
    [InlineData(Hints + ""","StartingCoins":-5""", "StartingCoins is -5; it must be at least 0")]
    [InlineData(Hints + ""","ChapterReward":-1,"WatchVideoReward":-2""", "WatchVideoReward is -2; it must be at least 0; ChapterReward is -1; it must be at least 0")]
    [InlineData(Hints + ""","LevelCompletedScreenDelay":1e30""", "LevelCompletedScreenDelay is 1E+30; it must be between 0 and 10 seconds")]
    [InlineData(Hints + ""","LevelCompletedScreenDelay":-0.5""", "LevelCompletedScreenDelay is -0.5; it must be between 0 and 10 seconds")]
    [InlineData(Hints + ""","MaxSecondsBetweenFoundWords":11""", "MaxSecondsBetweenFoundWords is 11; it must be between 0 and 10 seconds")]
    [InlineData(Hints + ""","UserInactivitySeconds":0""", "UserInactivitySeconds is 0; it must be a positive number of seconds")]
    [InlineData(Hints + ""","MultiHintLetters":0,"AnalyticsQuestRange":0""", "MultiHintLetters is 0; it must be at least 1; AnalyticsQuestRange is 0; it must be at least 1")]
    [InlineData(Hints + ""","FortuneWheelIntervalSeconds":0,"RateSessionsInterval":0,"OneLetterSwipeMinAttempsAdvice":0""", "FortuneWheelIntervalSeconds is 0; it must be at least 1; RateSessionsInterval is 0; it must be at least 1; OneLetterSwipeMinAttempsAdvice is 0; it must be at least 1")]
    [InlineData(Hints + ""","FortuneWheelRewards":[{"Type":"Coins","Amount":-3,"Probability":0}]""", "FortuneWheelRewards[0].Amount is -3; it must be at least 0; FortuneWheelRewards have no weight; at least one Probability must be above 0")]
    [InlineData(Hints + ""","FortuneWheelRewards":[{"Type":"Coins","Amount":3,"Probability":-1},{"Type":"Coins","Amount":3}]""", "FortuneWheelRewards[0].Probability is -1; it must be at least 0")]
    public void Values_out_of_range_are_refused_naming_the_field(string members, string problems)
    {
        // The rows leave out the stages, so they are added here. Without them the message would
        // also contain "BonusWordsStages is empty" and the comparison of the whole text would
        // fail.
        var text = "{" + members + (members.Contains("BonusWordsStages") ? "" : "," + Stages) + "}";
        var refusal = Assert.Throws<InvalidGameSettingsException>(() => GameSettingsReader.Parse(text));

        Assert.Equal("Could not use the settings record Settings/GameSettings: " + problems, refusal.Message);
    }

    /// <summary>
    /// There is no assertion because Parse throws on a refused record, so returning is the pass. A
    /// delay of 0 and a gap of 10 seconds lie on their limits, and a reward of weight 0 is allowed
    /// as long as another has weight, here the default 1.
    /// </summary>
    [Theory]
    [InlineData(""","LevelCompletedScreenDelay":0,"MaxSecondsBetweenFoundWords":10,"StartingCoins":0""")]
    [InlineData(""","FortuneWheelRewards":[{"Type":"Coins","Amount":0,"Probability":0},{"Type":"Coins","Amount":5}]""")]
    public void Values_at_the_ends_of_their_ranges_are_accepted(string members) =>
        GameSettingsReader.Parse("{" + Hints + "," + Stages + members + "}");

    /// <summary>
    /// The messages for unreadable text are prefixes, because what follows may come from the JSON
    /// parser. The bare word null is valid JSON but holds no settings, and is refused like broken
    /// text.
    /// </summary>
    [Theory]
    [InlineData(null, "Could not find the settings record Settings/GameSettings")]
    [InlineData("{\"StartingCoins\":", "Could not read the settings record Settings/GameSettings: ")]
    [InlineData("null", "Could not read the settings record Settings/GameSettings: ")]
    public void A_missing_or_unreadable_record_is_refused(string? text, string message)
    {
        var resources = new FakeResources();
        // A null text stands for a record that does not exist, so nothing is stored under the key
        // and Load has to report it as not found.
        if (text != null)
            resources.Records["Settings/GameSettings"] = text;

        var refusal = Assert.Throws<InvalidGameSettingsException>(() => GameSettingsReader.Load(resources));

        Assert.StartsWith(message, refusal.Message);
    }

    [Fact]
    public void Hint_lookup_takes_the_first_entry_of_a_type()
    {
        // Built directly and not through Parse, which would refuse a record without Single and
        // Target entries. The two Multi prices differ, so the result tells which entry was taken.
        var settings = new GameSettings
        {
            HintData = [new HintData { HintType = HintType.Multi, Price = 1 }, new HintData { HintType = HintType.Multi, Price = 2 }],
        };

        Assert.Equal(1, settings.GetHintData(HintType.Multi)!.Price);
    }
}
