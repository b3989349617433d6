using Game.Tests.Media;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Engine.Tweens;
using Game.Tests.Fixtures;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

/// <summary>
/// The main scene's UI on a headless 1080 x 1920 host with a fake wall clock, a media controller
/// whose sounds are recorded and, when asked, the shipped English texts. Started (screens prepared,
/// home screen shown) and settled.
/// </summary>
internal sealed class UiStage
{
    private UiStage(HeadlessHost host, FakeTimeProvider clock, MainUi ui, RecordingAudioToolkit audio)
    {
        Host = host;
        Clock = clock;
        Ui = ui;
        Audio = audio;
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public MainUi Ui { get; }

    public RecordingAudioToolkit Audio { get; }

    public ScreenController Screens => Ui.Screens;

    public PopupController Popups => Ui.Popups;

    public static UiStage Start(Action<UiBuilders>? configure = null, bool shippedTexts = false)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 14, 9, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(clock);
        var main = host.World.Scenes.CreateScene("Main").Add("Main").Stretch();
        var audio = new RecordingAudioToolkit();
        main.AddChild("MediaController").AddComponent(new MediaController(new PreferencesGameStorage(new MemoryPreferences(), new FixedLanguage()), audio));
        main.AddChild("AccessibilityController").AddComponent(new AccessibilityController(new PreferencesGameStorage(new MemoryPreferences(), new FixedLanguage())));
        if (shippedTexts)
            main.AddChild("LocalizationController").AddComponent(new LocalizationController(new LocalizationPackage(new MemoryResources().Add("Localization/en", ShippedContent.Text("Localization", "en.json")), "en")));
        var builders = new UiBuilders();
        configure?.Invoke(builders);
        var ui = MainUiBuilder.Build(main, builders);
        var stage = new UiStage(host, clock, ui, audio);
        stage.Settle();
        audio.Sounds.Clear();
        return stage;
    }

    /// <summary>Builds every screen as a <see cref="TestScreen"/> with the given transitions.</summary>
    public static Action<UiBuilders> TestScreens(Func<ScreenTransitionInfo> transition) => builders =>
    {
        foreach (var id in Enum.GetValues<ScreenNames>())
            builders.Screens[id] = parent => ScreenParts.Create(parent, new TestScreen(id), transition(), transition());
    };

    public T Screen<T>(ScreenNames id)
        where T : Screen => (T)Screens.GetScreenById(id)!;

    public Popup Popup(PopupNames id) => Popups.GetPopupById(id)!;

    /// <summary>Runs frames until every screen and popup animation has ended.</summary>
    public void Settle()
    {
        Host.Step();
        Host.RunUntil(() => !Screens.IsBusy && !Popups.IsBusy && Host.World.Tweens().Count == 0);
        Host.Step();
    }
}
