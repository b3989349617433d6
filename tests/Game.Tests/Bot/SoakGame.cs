using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Rules;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Bot;

/// <summary>
/// One language's game, headless, loaded the way the desktop game loads it: the shipped content
/// folder under its own record names ("GameData/fr", "Localization/fr", "Words/fr"), the language
/// chosen as on the command line, the shipped tuning record and themes, and the loader's controllers
/// in the loader's order (localization, media, themes, fortune wheel, game controller). The start is made stingy (few
/// coins, one hint of two kinds) so the bot soon pays for hints. The fortune wheel is the real
/// popup, spun through the popup's own buttons; its rewarded videos come from
/// <see cref="Videos"/> and the popups it opens are recorded in <see cref="Popups"/>.
/// </summary>
internal sealed class SoakGame
{
    public SoakGame(string language, ShippedRecords content, FakeTimeProvider clock, MemoryPreferences? preferences = null, MemoryDataFolder? dataFolder = null)
    {
        Language = language;
        Content = content;
        Clock = clock;
        Host = new HeadlessHost(clock);
        Preferences = preferences ?? new MemoryPreferences();
        DataFolder = dataFolder ?? new MemoryDataFolder();
        var localization = new LocalizationPackage(content, language);
        Assert.Equal(language, localization.CurrentLanguageCode);
        Settings = StingyStart(GameSettingsReader.Load(content));
        var environment = new GameEnvironment(content, Preferences, DataFolder, Settings, localization);
        var partners = Recorder.AsPartners() with { Popups = Popups, RewardedVideos = Videos };

        var scene = Host.World.Scenes.CreateScene("Loader");
        var container = scene.Add("LoadingContainer");
        container.AddChild("LocalizationController").AddComponent(new LocalizationController(localization));
        // The wheel's popup plays its sounds and wears the chosen theme, as in the game.
        container.AddChild("MediaController").AddComponent(new MediaController(new PreferencesGameStorage(Preferences, localization), new SilentAudioToolkit()));
        container.AddChild("ThemeController").AddComponent(new ThemeController(ThemeSettingsReader.Load(content), new PreferencesGameStorage(Preferences, localization)));
        Recorder.Tiles = scene.Add("Tiles");
        Wheel = container.AddChild("FortuneWheelController")
            .AddComponent(new FortuneWheelController(new PreferencesGameStorage(Preferences, localization), Settings, partners.RewardedVideos));
        Controller = container.AddChild("GameController").AddComponent(new GameController(environment, partners));
        WheelPopup = RewardPopupsBuilder.BuildFortuneWheel(scene.Add("Popups").Stretch());
        WheelPopup.Node.SetActive(false);
        Host.Step();
        Assert.True(Controller.Initialized, "the game controller did not load " + language);
        // The real words are read on a worker; the bot waits for them once rather than racing them.
        Assert.True(Controller.RealWords.Loading!.Wait(TimeSpan.FromSeconds(30)), "the real words of " + language + " did not load");
    }

    public string Language { get; }

    public ShippedRecords Content { get; }

    public FakeTimeProvider Clock { get; }

    public HeadlessHost Host { get; }

    public GameSettings Settings { get; }

    public RecordingPartners Recorder { get; } = new();

    public SoakPopups Popups { get; } = new();

    public SoakVideos Videos { get; } = new();

    public MemoryPreferences Preferences { get; }

    public MemoryDataFolder DataFolder { get; }

    public GameController Controller { get; }

    public FortuneWheelController Wheel { get; }

    public FortuneWheelPopup WheelPopup { get; }

    public GameSave Save => Controller.GameSave;

    public (int Album, int Chapter, int Level) Position => (Save.CurrentAlbumNumber, Save.CurrentChapterNumber, Save.CurrentLevelNumber);

    /// <summary>A new game over what the store and the data folder hold now, on the same clock, as after a crash or a quit.</summary>
    public SoakGame Reopened() => new(Language, Content, Clock, Preferences.Reopen(), DataFolder);

    private static GameSettings StingyStart(GameSettings settings)
    {
        settings.StartingCoins = 150;
        foreach (var hint in settings.HintData)
        {
            hint.StartingAmount = hint.HintType switch
            {
                HintType.Single or HintType.Target => 1,
                _ => 0,
            };
        }

        return settings;
    }
}

/// <summary>
/// The shipped content folder read once per record and kept, so a long run does not reread
/// megabytes at every restart; it remembers every record name the game asked for.
/// </summary>
internal sealed class ShippedRecords : IResources
{
    private readonly FolderResources _folder = new(ShippedContent.Folder());
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);

    public HashSet<string> Asked { get; } = new(StringComparer.Ordinal);

    public string? LoadText(string name)
    {
        lock (_texts)
        {
            Asked.Add(name);
            if (!_texts.TryGetValue(name, out var text))
                _texts[name] = text = _folder.LoadText(name);
            return text;
        }
    }
}

/// <summary>The popups the rules open, with their data; the closed-callbacks wait for the bot to close them.</summary>
internal sealed class SoakPopups : IPopupNavigator
{
    public List<(PopupNames Popup, object? Data, Action? Closed)> Shown { get; } = [];

    public PopupNames? CurrentPopupId => null;

    public void Show(PopupNames popup, object? data, Action? closed, bool animate) => Shown.Add((popup, data, closed));

    public void HideCurrentPopup()
    {
    }
}

/// <summary>
/// Rewarded videos as the maker's library gives them: ready or not, and once started each reports
/// once, on a later frame, whether it was watched to the end (the bot decides).
/// </summary>
internal sealed class SoakVideos : IRewardedVideoPlayer
{
    private Action<bool>? _finished;

    public bool Ready { get; set; }

    public int Started { get; private set; }

    public bool RewardedAvailable() => Ready;

    public bool RewardedPlaying() => _finished != null;

    public void PlayRewarded(Action<bool> finished)
    {
        Assert.Null(_finished);
        _finished = finished;
        Started++;
    }

    /// <summary>The playing video ends; its callback hears once whether it was watched.</summary>
    public void Finish(bool watched)
    {
        var finished = _finished ?? throw new InvalidOperationException("no video is playing");
        _finished = null;
        finished(watched);
    }
}
