using Game.Tests.Media;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Board;

/// <summary>
/// A headless world with a theme controller (colours chosen so every state tells apart), a media
/// controller that records what it plays, and the board views built by the game's own templates.
/// </summary>
internal sealed class BoardStage
{
    public static readonly Color Accent = Color.FromHex("#FF6F47");
    public static readonly Color CellBackground = Color.FromHex("#FFFFFF99");
    public static readonly Color CellHighlighted = Color.FromHex("#FFE27AFF");
    public static readonly Color NormalText = Color.FromHex("#3A2F5B");
    public static readonly Color FoundText = Color.FromHex("#FFFFFF");
    public static readonly Color WheelNormalText = Color.FromHex("#2B3E66");
    public static readonly Color WheelSelectedText = Color.FromHex("#FAFAFA");

    public BoardStage()
    {
        Host = new HeadlessHost(new FakeTimeProvider());
        Root = Host.World.Scenes.CreateScene("Stage").Root;
        var theme = new Theme
        {
            Id = "test",
            AccentColor = Accent,
            CellBackgroundColor = CellBackground,
            CellHighlightedBackgroundColor = CellHighlighted,
            CellNormalTextColor = NormalText,
            CellFoundTextColor = FoundText,
            LetterWheelNormalTextColor = WheelNormalText,
            LetterWheelSelectedTextColor = WheelSelectedText,
        };
        var controllers = Root.AddChild("Controllers");
        controllers.AddChild("Themes").AddComponent(new ThemeController(new ThemeSettings { Themes = [theme] }, Storage()));
        controllers.AddChild("Media").AddComponent(new MediaController(Storage(), Audio));
    }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    public RecordingAudioToolkit Audio { get; } = new();

    public RecordingBoardRules Rules { get; } = new();

    /// <summary>A level read from its JSON text.</summary>
    public static Level Level(string json) => VeltraneLab.Level.NewCommonLevel(new LevelData(json));

    /// <summary>A level of one chapter whose first level is behind the player's position (a replay).</summary>
    public static Level CompletedLevel(string json)
    {
        var text = System.Text.Json.JsonSerializer.Serialize(json);
        var resources = new FakeResources();
        resources.Records["GameData/en"] = "{\"LanguageCode\":\"en\",\"Albums\":[{\"Chapters\":[{\"LevelAssets\":[" + text + "," + text + "]}]}],\"DailyPuzzles\":[]}";
        var repository = new LevelRepository(resources, new FakeDataFolder(), new FixedLanguage());
        repository.LoadLevels();
        repository.GetCurrentCommonLevel(new GameSave(1, 1, 2, 0, 0, 0, 0, 0, 0));
        return repository.Albums[0].Chapters[0].Levels[0];
    }

    /// <summary>A board of the given size centred on the canvas, built and set up for the level (after two frames).</summary>
    public WordBoard Board(Level level, Vector2? size = null)
    {
        var board = WordBoardView.Create(Root, Vector2.Zero, size ?? new Vector2(1000f, 640f), Rules);
        board.Setup(level);
        Host.Step(2);
        return board;
    }

    /// <summary>A wheel centred on the canvas set up for the level, letters in circle order (letter 0 at the top).</summary>
    public LetterWheel Wheel(string letters)
    {
        var wheel = LetterWheelView.Create(Root, Vector2.Zero);
        wheel.Setup(Level($$"""{"letters":"{{letters}}","words":[],"bonusWords":[],"rowCount":1,"colCount":1}"""));
        wheel.Scramble(animate: false, randomize: false);
        Host.Step();
        return wheel;
    }

    public SelectedLetters Banner() => SelectedLettersTemplate.Create(Root, Vector2.Zero);

    /// <summary>World position of a wheel letter's centre.</summary>
    public static Vector2 At(LetterWheelItem item) => item.RectT.Position;

    public void Send(params Engine.Input.InputEvent[] events)
    {
        foreach (var e in events)
        {
            Host.Send(e);
            Host.Step();
        }
    }

    private static PreferencesGameStorage Storage() => new(new MemoryPreferences(), new FixedLanguage());
}
