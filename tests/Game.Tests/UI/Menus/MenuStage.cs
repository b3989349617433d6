using System.Text.Json.Nodes;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Media;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.UI.Menus;

/// <summary>
/// The game started headless through <see cref="GameBootstrap"/> on a small catalogue (two
/// chapters of three levels, a daily puzzle for every 1 January), the shipped English texts and
/// the first three shipped themes (the second unlocks after 2 levels, the third after 4), with a
/// fake wall clock on 1 January 2025 at 09:00 and recorded sounds. The daily puzzle opens at level
/// 3, the wheel at level 4 (its eight rewards: coins 25, 1 single hint, coins 50, 1 target hint,
/// coins 100, 2 single hints, coins 250, 1 multi hint). A player whose position is past level 1
/// starts on the main menu.
/// </summary>
internal sealed class MenuStage : BootedGame
{
    public const string Settings = """
        {
          "StartingCoins": 100,
          "HintData": [
            { "HintType": "Single", "Price": 25, "StartingAmount": 2, "ShowFromLevel": 2 },
            { "HintType": "Target", "Price": 40, "StartingAmount": 1, "ShowFromLevel": 2 },
            { "HintType": "Multi", "Price": 75, "StartingAmount": 0, "ShowFromLevel": 2 },
            { "HintType": "Shuffle", "Price": 0, "StartingAmount": 0, "ShowFromLevel": 2 }
          ],
          "ChapterReward": 20,
          "LevelCompletedScreenDelay": 1,
          "DailyPuzzleMinLevel": 3,
          "FortuneWheelMinLevel": 4,
          "FortuneWheelIntervalSeconds": 43200,
          "FortuneWheelMaxWatchAdSpins": 2,
          "FortuneWheelRewards": [
            { "Type": "Coins", "Amount": 25, "Probability": 1 }, { "Type": "SingleHints", "Amount": 1, "Probability": 1 },
            { "Type": "Coins", "Amount": 50, "Probability": 1 }, { "Type": "TargetHints", "Amount": 1, "Probability": 1 },
            { "Type": "Coins", "Amount": 100, "Probability": 1 }, { "Type": "SingleHints", "Amount": 2, "Probability": 1 },
            { "Type": "Coins", "Amount": 250, "Probability": 1 }, { "Type": "MultiHints", "Amount": 1, "Probability": 1 }
          ],
          "BonusWordsStages": [ { "RequiredWords": 3, "RewardAmount": 10 } ]
        }
        """;

    public const string Cat = """{"letters":"CATR","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0},{"word":"CAR","vertical":true,"rowIndex":0,"colIndex":0}],"bonusWords":["ACT","ARC","ART"],"rowCount":3,"colCount":3}""";
    public const string Dog = """{"letters":"ODG","words":[{"word":"DOG","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":["GOD"],"rowCount":1,"colCount":3}""";

    private MenuStage(HeadlessHost host, FakeTimeProvider clock, RecordingAudioToolkit audio, MemoryPreferences preferences)
        : base(host, clock, audio)
    {
        Preferences = preferences;
    }

    public MemoryPreferences Preferences { get; }

    public MainMenuScreen Menu => Screens.GetScreen<MainMenuScreen>()!;

    public DailyChallengeController Daily => DailyChallengeController.Instance!;

    public FortuneWheelController Wheel => FortuneWheelController.Instance!;

    public DateTime Now => Clock.GetLocalNow().DateTime;

    public static MemoryResources Resources(string? settings = null, string language = "en")
    {
        static string Quote(string level) => System.Text.Json.JsonSerializer.Serialize(level);
        string Chapter(params string[] levels) => "{\"LevelAssets\":[" + string.Join(",", levels.Select(Quote)) + "]}";
        var gameData = "{\"LanguageCode\":\"" + language + "\",\"Albums\":[{\"Chapters\":[" + Chapter(Cat, Dog, Cat) + "," + Chapter(Dog, Cat, Dog) + "]}],"
            + "\"DailyPuzzles\":[{\"Name\":\"0101\",\"Text\":" + Quote(Dog) + "}]}";
        return new MemoryResources()
            .Add("GameData/" + language, gameData)
            .Add("Settings/GameSettings", settings ?? Settings)
            .Add("Settings/Themes", Themes())
            .Add("Localization/" + language, File.ReadAllText(ContentFile("Localization", language + ".json")));
    }

    /// <summary>
    /// Starts the game with the player at <paramref name="level"/> of the catalogue (1-based, global;
    /// levels before it counted as completed) and settles.
    /// </summary>
    public static MenuStage Start(int level = 2, int coins = 100, Action<MemoryPreferences>? seed = null, string? settings = null, Func<GamePartners, GamePartners>? partners = null, string language = "en")
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameRepository.CurrentChapterNumberKey, (level - 1) / 3 + 1);
        preferences.SetInt(GameRepository.CurrentLevelNumberKey, (level - 1) % 3 + 1);
        preferences.SetInt(GameRepository.CoinsKey, coins);
        preferences.SetString(GameRepository.StatisticsKey, "{\"LevelsCompleted\":" + (level - 1) + ",\"CommonLevelsCompleted\":" + (level - 1) + "}");
        // Past level 1's guidance, which a replayed level 1 would show again.
        preferences.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        seed?.Invoke(preferences);
        var (host, clock, audio) = Boot(new DateTimeOffset(2025, 1, 1, 9, 0, 0, TimeSpan.Zero), Resources(settings, language), language, preferences, partners, timeZone: TimeZoneInfo.Utc);
        var stage = new MenuStage(host, clock, audio, preferences);
        stage.Settle();
        return stage;
    }

    /// <summary>A shipped content file's path.</summary>
    public static string ContentFile(params string[] parts) => Path.Combine([ShippedContent.Folder(), .. parts]);

    /// <summary>Shows the main menu again (from another screen) and settles.</summary>
    public void ShowMenu()
    {
        if (Screens.CurrentScreenId == ScreenNames.MainMenu)
            Screens.Show(ScreenNames.Levels, back: false, animateHiding: false, animateShowing: false);
        Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        Settle();
    }

    public Node Find(string path) => Host.Find("Main/Interface/UI/Screens/" + path);

    public Node Popup(PopupNames popup, string path) => Host.Find($"Main/Interface/UI/Popups/{popup}/Column/Container/Panel/Face/{path}");

    public void Click(Node node)
    {
        Host.Click(node);
        Settle();
    }

    private static string Themes()
    {
        var themes = JsonNode.Parse(File.ReadAllText(ContentFile("Settings", "Themes.json")))!;
        var list = themes["Themes"]!.AsArray();
        while (list.Count > 3)
            list.RemoveAt(list.Count - 1);
        list[1]!["LevelsToUnlock"] = 2;
        list[2]!["LevelsToUnlock"] = 4;
        return themes.ToJsonString();
    }
}
