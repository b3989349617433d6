using System.Numerics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Game.Benchmarks.Levels;

/// <summary>
/// Frames of the whole main scene on the levels screen at 1080 x 1920, started through
/// <see cref="GameBootstrap"/> on the shipped English catalogue (3,000 levels in 51 albums), for a
/// player in album 3 (album 2 at the top; album 3 open on its first chapter): a still frame, and a
/// frame of a list scrolling from top to bottom at 30 units a frame (back to the top at the end).
/// The set-up scrolls the whole catalogue once and checks that the cards made stay bounded by the
/// view, not by the albums. Budget: 1 ms, and 0 bytes in a still frame.
/// </summary>
[MemoryDiagnoser]
public class LevelsScreenBenchmarks
{
    private World _world = null!;
    private Node _content = null!;
    private float _end;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GameRepository.CurrentAlbumNumberKey, 3);
        prefs.SetInt(GameRepository.CurrentChapterNumberKey, 1);
        prefs.SetInt(GameRepository.CurrentLevelNumberKey, 1);
        _world = LevelsWorld.Start(new FolderResources(LevelsWorld.ContentFolder()), prefs);
        var screen = (LevelsScreen)ScreenController.Instance!.GetScreenById(ScreenNames.Levels)!;
        _content = screen.AlbumListContainer!;
        _end = _content.SizeDelta.Y - screen.AlbumListScrollRect!.Viewport.Rect.Height;
        var list = screen.AlbumListHandler!;
        for (var y = 0f; y < _end; y += 30f)
            ScrollTo(y);
        if (list.ItemViewCount > 12)
            throw new InvalidOperationException($"Scrolling the catalogue made {list.ItemViewCount} cards");
        Log.Info($"Levels screen: {list.DataObjects.Count} albums, {list.ItemViewCount} cards made over a whole scroll");
        ScrollTo(0f);
        LevelsWorld.Steps(_world, 120);
    }

    [Benchmark]
    public void StillFrame() => _world.Step(1f / 60f);

    [Benchmark]
    public void ScrollFrame()
    {
        var y = _content.AnchoredPosition.Y + 30f;
        ScrollTo(y > _end ? 0f : y);
    }

    private void ScrollTo(float y)
    {
        _content.AnchoredPosition = _content.AnchoredPosition with { Y = y };
        _world.Step(1f / 60f);
    }
}

/// <summary>
/// Opening and closing an album card of 12 chapters of 12 levels (the card's chapter row, the level
/// panel's height and the list's layout), each animation run to its end at once.
/// </summary>
[MemoryDiagnoser]
public class AlbumCardBenchmarks
{
    private AlbumItem _card = null!;

    [GlobalSetup]
    public void Setup()
    {
        var english = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelsWorld.ContentFolder(), "GameData", "en.json")));
        var level = english.RootElement.GetProperty("Albums")[1].GetProperty("Chapters")[0].GetProperty("LevelAssets")[0].GetRawText();
        var chapter = "{\"LevelAssets\":[" + string.Join(",", Enumerable.Repeat(level, 12)) + "]}";
        var gameData = "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[" + string.Join(",", Enumerable.Repeat(chapter, 12)) + "]}],\"DailyPuzzles\":[]}";
        var resources = new LayeredResources(new MemoryResources().Add("GameData/en", gameData), new FolderResources(LevelsWorld.ContentFolder()));
        LevelsWorld.Start(resources, new MemoryPreferences());
        var screen = (LevelsScreen)ScreenController.Instance!.GetScreenById(ScreenNames.Levels)!;
        _card = (AlbumItem)screen.AlbumListHandler!.ItemAt(0)!;
        if (_card.Album!.Chapters.Count != 12)
            throw new InvalidOperationException("The album should have 12 chapters");
        // Closed, so each run opens it first.
        _card.OnToggle();
        _card.Animation?.Complete();
    }

    [Benchmark]
    public void OpenAndClose()
    {
        _card.OnToggle();
        _card.Animation?.Complete();
        _card.OnToggle();
        _card.Animation?.Complete();
    }

    /// <summary>One record from the first resources that have it.</summary>
    private sealed class LayeredResources(IResources first, IResources second) : IResources
    {
        public string? LoadText(string name) => first.LoadText(name) ?? second.LoadText(name);
    }
}

internal static class LevelsWorld
{
    /// <summary>The game on the levels screen, settled.</summary>
    public static World Start(IResources resources, MemoryPreferences prefs)
    {
        Log.SilenceStandardError();
        var world = new World(new StillClock(), renderer: NullRenderer.Instance);
        world.SetScreenSize(new Vector2(1080, 1920));
        GameBootstrap.Start(world, resources, prefs, new MemoryDataFolder(), "en");
        for (var i = 0; i < 600 && world.Scenes.Active?.Name != Loader.MainSceneName; i++)
            world.Step(1f / 60f);
        Steps(world, 120);
        // Any popup the start shows goes, then the levels screen comes in as from the main menu.
        PopupController.Instance?.HideCurrentPopup(false);
        ScreenController.Instance!.Show(ScreenNames.Levels, back: false, animateHiding: false, animateShowing: false);
        Steps(world, 120);
        return world;
    }

    public static void Steps(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step(1f / 60f);
    }

    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VeltraneWords.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("No VeltraneWords.slnx above " + AppContext.BaseDirectory);
    }

    private sealed class StillClock : TimeProvider
    {
        private readonly DateTimeOffset _now = new(2025, 3, 14, 9, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
