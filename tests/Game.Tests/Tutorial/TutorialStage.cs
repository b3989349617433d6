using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Media;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Tutorial;

/// <summary>
/// A new player's game started headless (loader, then main scene) on five small levels, the clock
/// on 1 January 2025. Level 1 spells POOL, LOOP and POLO from the letters L, O, O, P (two O items on
/// the wheel), with the bonus words LOP and POO. The single and target hints are introduced on
/// level 3, the shuffle alone on level 4, the multi hint on level 5; every button shows from level 1.
/// </summary>
internal sealed class TutorialStage
{
    public const string Settings = """
        {
          "StartingCoins": 100,
          "HintData": [
            { "HintType": "Single", "Price": 25, "StartingAmount": 2, "ShowFromLevel": 1, "TutorialAtLevel": 3, "TutorialTipTerm": "tutorial/singlehinttip" },
            { "HintType": "Target", "Price": 40, "StartingAmount": 1, "ShowFromLevel": 1, "TutorialAtLevel": 3, "TutorialTipTerm": "tutorial/targethinttip" },
            { "HintType": "Multi", "Price": 75, "StartingAmount": 0, "ShowFromLevel": 1, "TutorialAtLevel": 5, "TutorialTipTerm": "tutorial/multihinttip" },
            { "HintType": "Shuffle", "Price": 0, "StartingAmount": 0, "ShowFromLevel": 1, "TutorialAtLevel": 4, "TutorialTipTerm": "tutorial/shufflehinttip" }
          ],
          "BonusWordsStages": [ { "RequiredWords": 5, "RewardAmount": 10 } ],
          "LevelCompletedScreenDelay": 1,
          "FortuneWheelMinLevel": 50,
          "DailyPuzzleMinLevel": 1
        }
        """;

    private const string Loop = """{"letters":"LOOP","words":[{"word":"POOL","vertical":false,"rowIndex":0,"colIndex":0},{"word":"LOOP","vertical":true,"rowIndex":0,"colIndex":3},{"word":"POLO","vertical":true,"rowIndex":0,"colIndex":0}],"bonusWords":["LOP","POO"],"rowCount":4,"colCount":4}""";
    private const string Dog = """{"letters":"ODG","words":[{"word":"DOG","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":["GOD"],"rowCount":1,"colCount":3}""";

    private TutorialStage(HeadlessHost host, FakeTimeProvider clock, MemoryPreferences preferences)
    {
        Host = host;
        Clock = clock;
        Preferences = preferences;
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public MemoryPreferences Preferences { get; }

    public GameController Game => GameController.Instance!;

    public TutorialController Tutorial => TutorialController.Instance!;

    public TutorialControl Control => (TutorialControl)UIController.Instance!.TutorialControl!;

    public VeltraneLab.GameScreen Screen => Screens.GetScreen<VeltraneLab.GameScreen>()!;

    public ScreenController Screens => ScreenController.Instance!;

    public PopupController Popups => PopupController.Instance!;

    public TutorialShowcasePopup Showcase => (TutorialShowcasePopup)Popups.GetPopupById(PopupNames.TutorialShowcase)!;

    public static MemoryResources Resources()
    {
        static string Quote(string level) => System.Text.Json.JsonSerializer.Serialize(level);
        var levels = string.Join(",", Quote(Loop), Quote(Dog), Quote(Dog), Quote(Dog), Quote(Dog), Quote(Dog));
        var gameData = "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + levels + "]}]}],"
            + "\"DailyPuzzles\":[{\"Name\":\"0101\",\"Text\":" + Quote(Dog) + "}]}";
        return new MemoryResources()
            .Add("GameData/en", gameData)
            .Add("Settings/GameSettings", Settings)
            .Add("Localization/en", """{ "tutorial/firstwordtip": "Spell <color=#{color}>{word}</color>", "tutorial/nextwordtip": "Now <color=#{color}>{word}</color>" }""");
    }

    /// <summary>Starts the game over <paramref name="preferences"/> (a new player's empty store when none) and settles.</summary>
    public static TutorialStage Start(MemoryPreferences? preferences = null, IDataFolder? data = null)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 1, 1, 9, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(clock);
        preferences ??= new MemoryPreferences();
        GameBootstrap.Start(host.World, Resources(), preferences, data ?? new MemoryDataFolder(), "en", audio: new RecordingAudioToolkit());
        Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
        var stage = new TutorialStage(host, clock, preferences);
        stage.Settle();
        return stage;
    }

    public Level Level(int globalNumber) => Game.Albums[0].Chapters[0].Levels[globalNumber - 1];

    /// <summary>Plays <paramref name="globalNumber"/> from the main menu, as the player would, and settles.</summary>
    public Level PlayLevel(int globalNumber)
    {
        Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        var level = Level(globalNumber);
        Game.PlayLevel(level);
        Settle();
        return level;
    }

    /// <summary>Spells <paramref name="word"/> on the wheel (as the keyboard does) and settles.</summary>
    public void Spell(string word)
    {
        Screen.OnWordSelected(word);
        Settle();
    }

    /// <summary>Steps until no screen or popup transition runs, then two more frames (the board builds at the end of a frame).</summary>
    public void Settle()
    {
        Host.Step();
        Assert.True(Host.RunUntil(() => !Screens.IsBusy && !Popups.IsBusy));
        Host.Step(2);
    }

    /// <summary>Moves the wall clock and the frame clock on together.</summary>
    public void Wait(float seconds)
    {
        var end = Host.World.Clock.Time + seconds - 1e-6;
        while (Host.World.Clock.Time < end)
        {
            Clock.Advance(TimeSpan.FromSeconds(Host.Delta));
            Host.Step();
        }
    }

    public bool Found(string word) => Game.CurrentLevel!.Progress!.FoundWords.Contains(word);
}
