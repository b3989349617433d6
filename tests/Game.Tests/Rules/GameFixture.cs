using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Rules;

/// <summary>
/// A headless world holding one game controller over the fixture catalogue, in memory, with every
/// partner recording into <see cref="Services"/> unless other partners are given.
/// </summary>
internal sealed class GameFixture
{
    public GameFixture(MemoryPreferences? preferences = null, MemoryDataFolder? dataFolder = null, MemoryResources? resources = null, GamePartners? partners = null)
    {
        Host = new HeadlessHost(Clock);
        Preferences = preferences ?? new MemoryPreferences();
        DataFolder = dataFolder ?? new MemoryDataFolder();
        Resources = resources ?? RulesFixture.Resources();
        var settings = GameSettingsReader.Parse(RulesFixture.Settings);
        Environment = new GameEnvironment(Resources, Preferences, DataFolder, settings, new LocalizationPackage(Resources, "en"));
        Controller = Host.World.Scenes.CreateScene("Loader").Add("GameController").AddComponent(new GameController(Environment, partners ?? Services.AsPartners()));
        Host.Step();
        Services.Calls.Clear();
    }

    public FakeTimeProvider Clock { get; } = new();

    public HeadlessHost Host { get; }

    public RecordingPartners Services { get; } = new();

    public MemoryPreferences Preferences { get; }

    public MemoryDataFolder DataFolder { get; }

    public MemoryResources Resources { get; }

    public GameEnvironment Environment { get; }

    public GameController Controller { get; }

    /// <summary>Common level by global number.</summary>
    public Level Level(int globalNumber) =>
        Controller.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).Single(l => l.GlobalNumber == globalNumber);

    public Level Daily => Controller.LevelRepository.DailyPuzzles["0101"];

    /// <summary>Plays the level and forgets the calls that starting it made.</summary>
    public Level Play(Level level)
    {
        Controller.PlayLevel(level);
        Services.Calls.Clear();
        return level;
    }

    /// <summary>Submits each word; returns the calls made by the last one only.</summary>
    public List<string> Submit(params string[] words)
    {
        foreach (var word in words)
        {
            // Cleared per word, so after Submit("CAT", "NO") the list holds the calls for NO
            // alone. With no words the loop is skipped and earlier calls stay.
            Services.Calls.Clear();
            Controller.OnWordSelected(word);
        }

        // A copy, because the next Submit or Play clears the shared list and would empty a result
        // the test still holds.
        return [.. Services.Calls];
    }
}
