using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// One hint button of the game screen (the shuffle button included). A kind the player has not
/// reached yet stays hidden unless a hint of that kind was ever collected; a visible hint shows its
/// stock in a bubble, or its price when the stock is empty.
/// </summary>
public sealed class HintButton : ShowcasedControl, IHintButtonView
{
    private HintData? _hintData;
    private GameController? _subscribedTo;

    public HintButton(HintType hintType)
    {
        HintType = hintType;
    }

    public HintType HintType { get; }

    /// <summary>The bubble with the stock count.</summary>
    public Node? RemainingHintsCircle { get; set; }

    public Label? RemainingHintsText { get; set; }

    /// <summary>The badge with the price.</summary>
    public Node? PricePanel { get; set; }

    public Label? PriceText { get; set; }

    /// <summary>The icon shown with the price.</summary>
    public Image? SmallIconImage { get; set; }

    /// <summary>The icon shown with the stock.</summary>
    public Image? BigIconImage { get; set; }

    /// <summary>The button the player presses.</summary>
    public UIButton? Button { get; set; }

    /// <summary>The tuning of this kind; none (and the button does nothing) when the settings have no entry.</summary>
    public HintData? HintData => _hintData ??= Singletons.TryGet<GameController>()?.GameSettings.GetHintData(HintType);

    /// <summary>Shows or hides the button and its price or stock, for the player's level and stock.</summary>
    public void UpdateRender()
    {
        var data = HintData;
        var game = Singletons.TryGet<GameController>();
        if (data == null || game == null)
            return;
        var playerLevel = game.CurrentCommonLevel?.GlobalNumber ?? game.Statistics.CommonLevelsCompleted + 1;
        if (playerLevel < data.ShowFromLevel && (HintType == HintType.Shuffle || CollectedHints(game.Statistics) < 1))
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        if (HintType == HintType.Shuffle)
            return;
        var stock = Stock(game.GameSave);
        var priced = stock < 1;
        PricePanel?.SetActive(priced);
        SmallIconImage?.Node.SetActive(priced);
        RemainingHintsCircle?.SetActive(!priced);
        BigIconImage?.Node.SetActive(!priced);
        if (!priced && RemainingHintsText != null)
            RemainingHintsText.Text = Format(stock);
    }

    protected override void Awake()
    {
        base.Awake();
        _ = HintData;
    }

    protected override void OnEnable()
    {
        if (HintType == HintType.Shuffle || _subscribedTo != null)
            return;
        if (HintData is { } data && PriceText != null)
            PriceText.Text = Format(data.Price);
        _subscribedTo = Singletons.TryGet<GameController>();
        if (_subscribedTo != null)
            _subscribedTo.OnHintUsed += OnHintUsed;
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo != null)
            _subscribedTo.OnHintUsed -= OnHintUsed;
        _subscribedTo = null;
    }

    private void OnHintUsed(HintType hintType)
    {
        if (hintType == HintType)
            UpdateRender();
    }

    private int CollectedHints(Statistics statistics) => HintType switch
    {
        HintType.Single => statistics.SingleHintsCollected,
        HintType.Target => statistics.TargetHintsCollected,
        HintType.Multi => statistics.MultiHintsCollected,
        _ => 0,
    };

    private int Stock(GameSave save) => HintType switch
    {
        HintType.Single => save.SingleHints,
        HintType.Target => save.TargetHints,
        HintType.Multi => save.MultiHints,
        _ => 0,
    };

    private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
