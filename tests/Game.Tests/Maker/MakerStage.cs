using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Maker;

/// <summary>The maker's library as the bridge calls it, recording each call as "Method arg …".</summary>
internal sealed class RecordingLibrary : IMakerLibrary
{
    public List<string> Calls { get; } = [];

    public void Call(string methodName, params object[] args) =>
        Calls.Add(string.Join(' ', new[] { methodName }.Concat(args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)!))));
}

/// <summary>
/// A headless world with the bridge started on a recording library (or the demo network, or none),
/// in-memory preferences and an analytics log kept in memory.
/// </summary>
internal sealed class MakerStage
{
    public const string Terms = "https://example.com/eula.php";
    public const string Privacy = "https://example.com/privacy.php";

    private MakerStage(HeadlessHost host, FakeTimeProvider clock, IPreferences preferences, MakerServices services, RecordingLibrary library)
    {
        Host = host;
        Clock = clock;
        Preferences = preferences;
        Services = services;
        Library = library;
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public IPreferences Preferences { get; }

    public MakerServices Services { get; }

    public RecordingLibrary Library { get; }

    public World World => Host.World;

    public List<string> Opened { get; } = [];

    public Veltrane.AdManager Ads => Veltrane.AdManager.instance!;

    public DemoAdNetwork? Demo => VeltraneManager.Library as DemoAdNetwork;

    /// <summary>Starts the bridge in a fresh world.</summary>
    /// <param name="library">"recording", "demo" or "none".</param>
    public static MakerStage Start(IPreferences? preferences = null, string library = "recording", DateTimeOffset? now = null, Vector2? screen = null, string culture = "en-US")
    {
        var clock = new FakeTimeProvider(now ?? new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero));
        var host = new HeadlessHost(clock, screen);
        host.World.Scenes.CreateScene("Main");
        var recording = new RecordingLibrary();
        var log = new AnalyticsLog(null, clock, background: false);
        var services = new MakerServices(preferences ?? new FakePreferences(), log)
        {
            CreateLibrary = w => library switch
            {
                "recording" => recording,
                "demo" => new DemoAdNetwork(w, log),
                _ => null,
            },
            TermsOfServiceUrl = Terms,
            PrivacyPolicyUrl = Privacy,
            DeviceCulture = () => culture,
        };
        var stage = new MakerStage(host, clock, services.Preferences, services, recording);
        host.World.App.UrlOpener = url =>
        {
            stage.Opened.Add(url);
            return true;
        };
        VeltraneManager.Services = services;
        VeltraneManager.Initialize();
        host.Step();
        return stage;
    }

    /// <summary>The analytics lines written so far, as (channel, kind, name).</summary>
    public List<(string Channel, string Kind, string Name)> Lines()
    {
        Services.AnalyticsLog.Flush();
        return Services.AnalyticsLog.Written.Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            return (root.GetProperty("channel").GetString()!, root.GetProperty("kind").GetString()!, root.GetProperty("name").GetString()!);
        }).ToList();
    }

    /// <summary>The names of the lines of one channel and kind.</summary>
    public List<string> Names(string channel, string kind) =>
        Lines().Where(l => l.Channel == channel && l.Kind == kind).Select(l => l.Name).ToList();

    /// <summary>Messages from the library, delivered at the next frame.</summary>
    public void Send(string node, string method)
    {
        World.Messages.Send(node, method, string.Empty);
        Host.Step();
    }

    /// <summary>Moves the wall clock and the frame clock on together.</summary>
    public void Wait(float seconds)
    {
        var end = World.Clock.Time + seconds - 1e-6;
        while (World.Clock.Time < end)
        {
            Clock.Advance(TimeSpan.FromSeconds(Host.Delta));
            Host.Step();
        }
    }
}
