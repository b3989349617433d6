using System.Text.Json;
using Engine.Hosting;
using Engine.Tweens;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Media;
using Game.Tests.UI.GameScreen;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.UI.Levels;

/// <summary>
/// The whole game started headless on a made-up catalogue whose albums have the chapter sizes asked
/// for, with the player's position set in the store, settled on its first screen. Helpers open the
/// levels and themes screens the way the main menu does.
/// </summary>
internal sealed class LevelsStage
{
    private const string Cat = """{"letters":"CATR","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0},{"word":"CAR","vertical":true,"rowIndex":0,"colIndex":0}],"bonusWords":["ACT"],"rowCount":3,"colCount":3}""";

    private LevelsStage(HeadlessHost host, FakeTimeProvider clock, RecordingAudioToolkit audio)
    {
        Host = host;
        Clock = clock;
        Audio = audio;
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public RecordingAudioToolkit Audio { get; }

    public GameController Game => GameController.Instance!;

    public ScreenController Screens => ScreenController.Instance!;

    public LevelsScreen Levels => (LevelsScreen)Screens.GetScreenById(ScreenNames.Levels)!;

    public ThemesScreen Themes => (ThemesScreen)Screens.GetScreenById(ScreenNames.Themes)!;

    public AlbumListHandler List => Levels.AlbumListHandler!;

    /// <summary>
    /// Starts the game on albums of the given chapter sizes (each level the same small one, or
    /// <paramref name="levelText"/>), at album, chapter and level <paramref name="position"/>.
    /// </summary>
    public static LevelsStage Start(int[][] albums, (int Album, int Chapter, int Level) position, string? levelText = null, string? themes = null)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 1, 1, 9, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(clock);
        var audio = new RecordingAudioToolkit();
        var level = JsonSerializer.Serialize(levelText ?? Cat);
        var albumJson = string.Join(",", albums.Select(chapters =>
            "{\"Chapters\":[" + string.Join(",", chapters.Select(n => "{\"LevelAssets\":[" + string.Join(",", Enumerable.Repeat(level, n)) + "]}")) + "]}"));
        var resources = new MemoryResources()
            .Add("GameData/en", "{\"LanguageCode\":\"en\",\"Albums\":[" + albumJson + "],\"DailyPuzzles\":[]}")
            .Add("Settings/GameSettings", GameScreenStage.Settings)
            .Add("Localization/en", """{ "levels/albumtitle": "Album {value}", "albums/1": "First", "themesscreen/completelevel": "Complete level {value}" }""");
        if (themes != null)
            resources.Add("Settings/Themes", themes);
        var prefs = new MemoryPreferences();
        prefs.SetInt(GameRepository.CurrentAlbumNumberKey, position.Album);
        prefs.SetInt(GameRepository.CurrentChapterNumberKey, position.Chapter);
        prefs.SetInt(GameRepository.CurrentLevelNumberKey, position.Level);
        // Past level 1's guidance, whose finger loops until a word is found.
        prefs.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        GameBootstrap.Start(host.World, resources, prefs, new MemoryDataFolder(), "en", null, audio);
        Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
        var stage = new LevelsStage(host, clock, audio);
        stage.Settle();
        return stage;
    }

    /// <summary>Opens a screen from the main menu (as its buttons do) and settles.</summary>
    public void Open(ScreenNames screen)
    {
        Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        Settle();
        Screens.Show(screen, back: false, animateHiding: true, animateShowing: true);
        Settle();
    }

    public AlbumItem Card(int albumNumber) =>
        (AlbumItem?)List.ItemAt(albumNumber - 1) ?? throw new InvalidOperationException($"album {albumNumber} has no card in view");

    public void Settle()
    {
        Host.Step();
        Assert.True(Host.RunUntil(() => !Screens.IsBusy && Host.World.Tweens().Count == 0));
        Host.Step();
    }

    public int SoundCount(Sfx sfx) => Audio.Calls.Count(c => c == "sound " + sfx);
}
