using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;
using Game.Tests.Rules;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Completion;

/// <summary>
/// A headless world holding one game controller over a catalogue and tuning record given by the
/// test, with every partner recording into <see cref="Calls"/>.
/// </summary>
internal sealed class ProgressGame
{
    public ProgressGame(string gameData, string? settings = null, MemoryPreferences? preferences = null, MemoryDataFolder? dataFolder = null)
    {
        Host = new HeadlessHost(Clock);
        Preferences = preferences ?? new MemoryPreferences();
        DataFolder = dataFolder ?? new MemoryDataFolder();
        var resources = new MemoryResources()
            .Add("GameData/en", gameData)
            .Add("Localization/en", """{ "common/levelformat": "Level {value}" }""");
        var environment = new GameEnvironment(
            resources, Preferences, DataFolder, GameSettingsReader.Parse(settings ?? Settings()), new LocalizationPackage(resources, "en"));
        var scene = Host.World.Scenes.CreateScene("Loader");
        Services.Tiles = scene.Add("Tiles");
        Controller = scene.Add("GameController").AddComponent(new GameController(environment, Services.AsPartners()));
        Host.Step();
        Calls.Clear();
    }

    public FakeTimeProvider Clock { get; } = new();

    public HeadlessHost Host { get; }

    public RecordingPartners Services { get; } = new();

    /// <summary>The same recorder as <see cref="Services"/>, for the completion and hint calls.</summary>
    public RecordingPartners Recorder => Services;

    public List<string> Calls => Services.Calls;

    public MemoryPreferences Preferences { get; }

    public MemoryDataFolder DataFolder { get; }

    public GameController Controller { get; }

    public GameSave Save => Controller.GameSave;

    public IEnumerable<Level> Levels => Controller.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels);

    /// <summary>
    /// A tuning record: hint prices Single 25, Target 40, Multi 75 with the given stocks, the given
    /// bonus stages ("5:25,10:50"), a chapter reward of 20.
    /// </summary>
    public static string Settings(
        int startingCoins = 1000,
        string stages = "5:25,10:50",
        int singleStock = 2,
        int targetStock = 1,
        int multiStock = 0,
        int multiHintLetters = 5,
        bool showLevelsOnChapterComplete = false)
    {
        var stageList = string.Join(",", stages.Split(',').Select(s => s.Split(':')).Select(p => $$"""{ "RequiredWords": {{p[0]}}, "RewardAmount": {{p[1]}} }"""));
        return $$"""
            {
              "StartingCoins": {{startingCoins}},
              "HintData": [
                { "HintType": "Single", "Price": 25, "StartingAmount": {{singleStock}} },
                { "HintType": "Target", "Price": 40, "StartingAmount": {{targetStock}} },
                { "HintType": "Multi", "Price": 75, "StartingAmount": {{multiStock}} }
              ],
              "MultiHintLetters": {{multiHintLetters}},
              "ChapterReward": 20,
              "BonusWordsStages": [ {{stageList}} ],
              "ShowLevelsOnChapterComplete": {{(showLevelsOnChapterComplete ? "true" : "false")}}
            }
            """;
    }

    /// <summary>Common level by its place in the catalogue.</summary>
    public Level At(int album, int chapter, int level) => Controller.Albums[album - 1].Chapters[chapter - 1].Levels[level - 1];

    /// <summary>Moves the position to the level, plays it and forgets the calls made so far.</summary>
    public Level PlayAt(Level level)
    {
        Save.SetLevelLocation(level);
        return Play(level);
    }

    /// <summary>Plays the level and forgets the calls made so far.</summary>
    public Level Play(Level level)
    {
        Controller.PlayLevel(level);
        Calls.Clear();
        return level;
    }

    /// <summary>Finds every board word of the current level; returns the calls this made.</summary>
    public List<string> Solve()
    {
        Calls.Clear();
        var level = Controller.CurrentLevel!;
        foreach (var word in level.Words.ToList())
        {
            if (Controller.CurrentLevel == level && !level.Progress!.FoundWords.Contains(word.Value))
                Controller.OnWordSelected(word.Value);
        }

        return [.. Calls];
    }

    public (int Album, int Chapter, int Level) Position => (Save.CurrentAlbumNumber, Save.CurrentChapterNumber, Save.CurrentLevelNumber);
}
