using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Tests.Fixtures;
using Game.Tests.Rules;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

/// <summary>
/// A game controller with a main scene holding the UI controller as the main scene builds it, the
/// real word board (set up with level 2: CAT, NO, TO) and selected-letters banner, a coin counter
/// that shows what the coin events say, five coin sources, and the game screen's parts the
/// target-hint mode moves around:
/// <code>
/// Content: Title, BoardContainer (WordBoard), Wheel
/// Bottom:  ShuffleHint, TargetHint (Small, Big), MultiHint, SingleHint
/// </code>
/// The frame step is 0.01 s.
/// </summary>
internal sealed class EffectsFixture
{
    public const float Step = 0.01f;

    public EffectsFixture(GraphicRequirements? requirements = null, ThemeSettings? themes = null, Action<GameSettings>? tuneSettings = null)
    {
        Game = new GameFixture();
        tuneSettings?.Invoke(Game.Controller.GameSettings);
        Host.Delta = Step;
        if (themes != null)
        {
            var storage = new PreferencesGameStorage(Game.Preferences, new FixedLanguage());
            Themes = Host.World.Scenes.CreateScene("Themes").Add("ThemeController").AddComponent(new ThemeController(themes, storage));
        }

        var root = Host.World.Scenes.CreateScene("Main").Root;
        var background = root.AddChild("Background").Stretch();
        Content = Place(root.AddChild("Content"), new Vector2(540, 1200), new Vector2(1000, 700));
        Place(Content.AddChild("Title"), new Vector2(0, 300), new Vector2(600, 80));
        BoardContainer = Place(Content.AddChild("BoardContainer"), new Vector2(0, -20), new Vector2(640, 400));
        Board = WordBoardView.Create(BoardContainer, Vector2.Zero, new Vector2(640, 400), BoardRules);
        Place(Content.AddChild("Wheel"), new Vector2(0, -300), new Vector2(600, 100));

        Bottom = Place(root.AddChild("Bottom"), new Vector2(540, 300), new Vector2(1000, 300));
        var shuffle = Place(Bottom.AddChild("ShuffleHint"), new Vector2(-420, 0), new Vector2(120, 120));
        TargetHint = Place(Bottom.AddChild("TargetHint"), new Vector2(420, 60), new Vector2(120, 120));
        TargetHint.AddChild("Small").AddComponent<Image>();
        TargetHint.AddChild("Big").AddComponent<Image>();
        var multi = Place(Bottom.AddChild("MultiHint"), new Vector2(420, -80), new Vector2(120, 120));
        Overlay = TargetHintOverlayBuilder.Build(root);

        CounterIcon = Place(root.AddChild("CoinCounter"), new Vector2(960, 1830), new Vector2(72, 72));
        Counter = CounterIcon.AddChild("Balance").AddComponent<Label>();
        Counter.Text = Text(Game.Controller.GameSave.Coins);
        Game.Controller.OnCoinsChanged += coins => Counter.Text = Text(coins ?? Game.Controller.GameSave.Coins);

        var sources = root.AddChild("Sources").Stretch();
        for (var i = 0; i < Sources.Length; i++)
            Sources[i] = Place(sources.AddChild("Source " + i), new Vector2(200 + 150 * i, 900 - 40 * i), new Vector2(100, 100));

        UI = UIControllerBuilder.Build(root, background, requirements);
        UI.Sounds = Sounds;
        UI.DefaultAnimatedCoinsFinish = CounterIcon;
        UI.TargetHintOverlay = Overlay;
        UI.GameContentContainer = Content;
        UI.GameBottomContentContainer = Bottom;
        UI.WordBoardContainer = BoardContainer;
        UI.WordBoard = Board;
        var bonusButton = Place(root.AddChild("BonusWords"), new Vector2(120, 700), new Vector2(120, 120)).AddComponent(new FakeGameScreenViews.BonusButton(Views.Calls));
        UI.BonusWordsButton = bonusButton;
        Banner = SelectedLettersTemplate.Create(root, new Vector2(0, 100));
        Banner.BonusWordsButton = bonusButton;
        UI.SelectedLetters = Banner;
        UI.PraiseControl = root.AddChild("Praise").AddComponent(new FakeGameScreenViews.Praise(Views.Calls));
        UI.ShuffleButton = shuffle.AddComponent(new FakeGameScreenViews.HintButton(HintType.Shuffle));
        UI.TargetHintButton = TargetHint.AddComponent(new FakeGameScreenViews.HintButton(HintType.Target));
        UI.MultiHintButton = multi.AddComponent(new FakeGameScreenViews.HintButton(HintType.Multi));
        UI.SingleHintButton = Place(Bottom.AddChild("SingleHint"), new Vector2(-420, -140), new Vector2(120, 120))
            .AddComponent(new FakeGameScreenViews.HintButton(HintType.Single));
        Sounds.World = Host.World;
        Level = Game.Play(Game.Level(2));
        Board.Setup(Level);
        Host.Step(2);
    }

    /// <summary>Level 2, being played and shown on the board.</summary>
    public Level Level { get; }

    public WordBoard Board { get; }

    public Game.Tests.Board.RecordingBoardRules BoardRules { get; } = new();

    public SelectedLetters Banner { get; }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public ThemeController? Themes { get; }

    public UIController UI { get; }

    public FakeGameScreenViews Views { get; } = new();

    public FakeGameScreenViews.Sounds Sounds { get; } = new();

    public Node Content { get; }

    public Node BoardContainer { get; }

    public Node Bottom { get; }

    public Node TargetHint { get; }

    public Node Overlay { get; }

    public Node CounterIcon { get; }

    public Label Counter { get; }

    public Node[] Sources { get; } = new Node[5];

    public Node CoinsContainer => UI.AnimatedCoinsContainer!;

    /// <summary>Flying coins: the active children of the coin container (the pool container is never active).</summary>
    public List<Node> ActiveCoins => [.. CoinsContainer.Children.Where(c => c.ActiveSelf && c.Name == "AnimatedCoin")];

    public Node CoinPoolContainer => CoinsContainer.Find("pool_container")!;

    /// <summary>Game time in seconds.</summary>
    public double Now => Host.World.Clock.Time;

    /// <summary>Steps frames until <paramref name="seconds"/> have passed since <paramref name="start"/>.</summary>
    public void RunUntil(double start, double seconds)
    {
        while (Now - start < seconds - 1e-6)
            Host.Step();
    }

    public static string Text(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    private static Node Place(Node node, Vector2 position, Vector2 size)
    {
        // Top nodes and the sources are placed in canvas units from the lower-left corner.
        if (node.Parent?.Parent == null || node.Parent.Name == "Sources")
            node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }
}
