/*
 * Supplies the levels, settings and resource files that the rule tests run on. GameData wraps the
 * level texts into one catalogue, and Resources stores it under the path for language "en" beside
 * the settings and a localization text. Expected values in the tests follow from these numbers, so
 * a changed word, price or threshold here means changed expectations there.
 */
using Engine.Resources;

namespace Game.Tests.Rules;

/// <summary>
/// A small catalogue and tuning record. Level 2 is the crossing level:
/// <code>
/// C A T
/// . N O
/// </code>
/// CAT and NO run along the rows, TO down the last column, so finding CAT and NO completes TO.
/// </summary>
internal static class RulesFixture
{
    /// <summary>
    /// CAT runs along the top row and CAR down the first column, sharing the C. CAR is the board
    /// word used to test onboarding.
    /// </summary>
    public const string Level1 = """
        {"letters":"CATR","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0},{"word":"CAR","vertical":true,"rowIndex":0,"colIndex":0}],"bonusWords":["ACT","ARC"],"rowCount":3,"colCount":3}
        """;

    public const string Level2 = """
        {"letters":"CATNO","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[1]},{"word":"NO","vertical":false,"rowIndex":1,"colIndex":1},{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2}],"bonusWords":["ACT","ANT","NOT","TAN"],"rowCount":2,"colCount":3}
        """;

    public const string Level3 = """
        {"letters":"ODG","words":[{"word":"DOG","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":["GOD"],"rowCount":1,"colCount":3}
        """;

    /// <summary>
    /// Two bonus words earn the first 10 coins. Praise needs a streak of 3 words with at most 5
    /// seconds between them, and the swipe tip needs 3 one-letter attempts. HintData must have an
    /// entry for Target, or the start is refused.
    /// </summary>
    public const string Settings = """
        {
          "StartingCoins": 100,
          "HintData": [
            { "HintType": "Single", "Price": 25, "StartingAmount": 2 },
            { "HintType": "Target", "Price": 40, "StartingAmount": 1 },
            { "HintType": "Multi", "Price": 75, "StartingAmount": 0 }
          ],
          "BonusWordsStages": [ { "RequiredWords": 2, "RewardAmount": 10 }, { "RequiredWords": 3, "RewardAmount": 20 } ],
          "MinWordsInARowToPraise": 3,
          "MaxSecondsBetweenFoundWords": 5,
          "OneLetterSwipeMinAttempsAdvice": 3
        }
        """;

    public static string GameData()
    {
        // A level is stored as a string inside the catalogue, so its JSON is encoded a second time
        // to escape the quotes.
        static string Quote(string level) => System.Text.Json.JsonSerializer.Serialize(level.Trim());
        // The first chapter holds levels 1 and 2, the second holds level 3. The daily puzzle 0101
        // reuses the text of level 2, so the same words work in both.
        return "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + Quote(Level1) + "," + Quote(Level2) + "]},{\"LevelAssets\":[" + Quote(Level3) + "]}]}],"
            + "\"DailyPuzzles\":[{\"Name\":\"0101\",\"Text\":" + Quote(Level2) + "}]}";
    }

    /// <summary>
    /// Builds a new instance per call, so tests do not share resources.
    /// </summary>
    public static MemoryResources Resources() => new MemoryResources()
        .Add("GameData/en", GameData())
        .Add("Settings/GameSettings", Settings)
        .Add("Localization/en", """{ "common/levelformat": "Level {value}" }""");
}
