/*
 * Plays the coin and hint effects in an endless 2.6-second cycle on a small screen built in code.
 * Build creates the counter, the reward spot, the tiles and the controller with its containers and
 * templates, then adds this component, whose constructor is private. From there Update does the
 * timing: the reward leaves at the start of a cycle, the tile effects follow 1.2 seconds in. Both
 * this component and the controller hold the same DemoBalance, where Update adds the coins.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The gallery's coin cell: a coin counter, a reward spot and three tiles. Over and over, a coin
/// burst and a reward flight leave the spot, then the three hint effects play on the tiles and
/// one coin flies from each tile, all through a real <see cref="UIController"/>.
/// </summary>
public sealed class EffectsGalleryDemo : Component
{
    private const float CycleSeconds = 2.6f;
    /// <summary>
    /// Must stay below CycleSeconds, since _time is wound back before it reaches a later moment and
    /// the tiles would miss their turn.
    /// </summary>
    private const float TilesAt = 1.2f;

    private static readonly int[] RewardAmounts = [5, 20, 3];
    /// <summary>
    /// Its length also sets the number of tiles, and Update pairs Hints[i] with _tiles[i].
    /// </summary>
    private static readonly HintType[] Hints = [HintType.Single, HintType.Target, HintType.Multi];

    private readonly UIController _controller;
    private readonly DemoBalance _balance;
    private readonly Node _rewardSpot;
    private readonly Node[] _tiles;
    private float _time;
    private int _cycle;
    /// <summary>
    /// Keeps the tile effects to one go per cycle, as _time stays past TilesAt for many frames.
    /// </summary>
    private bool _tilesPlayed;

    private EffectsGalleryDemo(UIController controller, DemoBalance balance, Node rewardSpot, Node[] tiles)
    {
        _controller = controller;
        _balance = balance;
        _rewardSpot = rewardSpot;
        _tiles = tiles;
        // The first cycle starts on the first frame.
        _time = CycleSeconds;
        // Raised before its first use, so the first cycle is 0 and takes the first reward amount.
        _cycle = -1;
    }

    /// <summary>Builds the cell's content into <paramref name="screen"/>, a 1080 x 1920 canvas node.</summary>
    public static EffectsGalleryDemo Build(Node screen)
    {
        // Comes first because the icon is the controller's landing place for coins and the label
        // is what the balance writes to.
        var counterIcon = CoinCounter(screen, out var counterText);
        var rewardSpot = Spot(screen, "RewardSpot", new Vector2(540, 560), 200, Color.FromHex("#F2475A"));
        var tiles = new Node[Hints.Length];
        // The x positions are 300, 540 and 780, even about the middle of the 1080-wide canvas.
        for (var i = 0; i < tiles.Length; i++)
            tiles[i] = Spot(screen, "Tile " + i, new Vector2(300 + 240 * i, 1100), 150, Color.White.WithAlpha(0.6f));

        var balance = new DemoBalance(counterText);
        // Null shows the starting 120, so the counter is not blank before the first flight.
        balance.ShowBalance(null);
        var layer = screen.AddChild("Effects").Stretch();
        var controller = layer.AddComponent(new UIController(new GraphicRequirements(), coinBalance: balance)
        {
            VfxContainer = layer.AddChild("Vfx").Stretch(),
            AnimatedCoinsContainer = layer.AddChild("AnimatedCoins").Stretch(),
            DefaultAnimatedCoinsFinish = counterIcon,
            AnimatedCoinTemplate = CoinTemplate.Create(),
            SingleHintVfxTemplate = HintVfxTemplates.SingleHint(),
            TargetHintVfxTemplate = HintVfxTemplates.TargetHint(),
            MultiHintVfxTemplate = HintVfxTemplates.MultiHint(),
            CoinBlastVfxTemplate = HintVfxTemplates.CoinBlast(),
        });
        return screen.AddComponent(new EffectsGalleryDemo(controller, balance, rewardSpot, tiles));
    }

    protected override void Update()
    {
        _time += World?.Clock.DeltaTime ?? 0f;
        if (_time >= CycleSeconds)
        {
            // Subtracting keeps the overshoot, so cycles do not drift: 2.61 leaves 0.01. Only one
            // cycle is taken per call; after a long frame 6.0 leaves 3.4, the tiles play in this
            // same call and the next cycle starts in the following one.
            _time -= CycleSeconds;
            _cycle++;
            _tilesPlayed = false;
            // Cycles 0, 1, 2 and 3 give 5, 20, 3 and 5 again.
            var amount = RewardAmounts[_cycle % RewardAmounts.Length];
            // Raising Coins leaves the label as it is; the number on screen changes only through
            // ShowBalance.
            _balance.Coins += amount;
            _controller.ShowCoinBlastExplosionVfx(_rewardSpot.Position);
            _controller.AnimateCoins(amount, _rewardSpot, null, 0f, 0.1f, 0.5f);
        }

        if (_tilesPlayed || _time < TilesAt)
            return;
        _tilesPlayed = true;
        for (var i = 0; i < _tiles.Length; i++)
            _controller.ShowHintVfx(Hints[i], _tiles[i].Position);
        // One coin per tile, matching the count passed to the flight below.
        _balance.Coins += _tiles.Length;
        _controller.AnimateCoins(_tiles.Length, _tiles, null, 0f, 0.1f, 0.5f);
    }

    // The coin pill of the game screen's top bar; its coin icon is where the coins land.
    private static Node CoinCounter(Node screen, out Label text)
    {
        var pill = screen.AddChild("CoinCounter");
        // With both anchors at zero, positions count from the canvas's lower left corner with y
        // up, so 1920 - 88 lies 88 units below the top.
        pill.AnchorMin = pill.AnchorMax = Vector2.Zero;
        pill.AnchoredPosition = new Vector2(880, 1920 - 88);
        pill.SizeDelta = new Vector2(272, 72);
        pill.AddComponent(new Image { Color = Color.Black.WithAlpha(0.35f), CornerRadius = 36, RaycastTarget = false });
        var icon = CoinTemplate.Create();
        icon.Name = "CoinIcon";
        icon.SetParent(pill, keepWorldPosition: false);
        // Anchored to the middle of the pill's left edge; the 36 units inward equal half the
        // pill's height.
        icon.AnchorMin = icon.AnchorMax = new Vector2(0, 0.5f);
        icon.AnchoredPosition = new Vector2(36, 0);
        icon.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        text = pill.AddChild("Balance").AddComponent(new Label
        {
            FontSize = 44,
            Color = Color.White,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            CapHeightCentering = true,
            RaycastTarget = false,
        });
        text.Node.SizeDelta = new Vector2(180, 72);
        text.Node.AnchoredPosition = new Vector2(30, 0);
        return icon;
    }

    /// <summary>
    /// The position counts from the canvas corner, as for the counter. The corner radius follows
    /// the size: 200 gives 40, 150 gives 30.
    /// </summary>
    private static Node Spot(Node screen, string name, Vector2 position, float size, Color color)
    {
        var spot = screen.AddChild(name);
        spot.AnchorMin = spot.AnchorMax = Vector2.Zero;
        spot.AnchoredPosition = position;
        spot.SizeDelta = new Vector2(size);
        spot.AddComponent(new Image { Color = color, CornerRadius = size / 5, RaycastTarget = false });
        return spot;
    }

    /// <summary>The cell's own balance, shown on its counter.</summary>
    private sealed class DemoBalance(Label text) : ICoinBalance
    {
        public int Coins { get; set; } = 120;

        /// <summary>
        /// A given number is shown without being stored in Coins; null shows Coins itself.
        /// </summary>
        public void ShowBalance(int? balance) => text.Text = (balance ?? Coins).ToString(CultureInfo.InvariantCulture);
    }
}
