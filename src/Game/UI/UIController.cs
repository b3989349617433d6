using Engine;

namespace VeltraneLab;

/// <summary>
/// The game's hub for visual feedback: coin flights to the coin counter, hint effects, the coin
/// burst and the themed background effect, the target-hint selection mode, reward pictures, and
/// the forwarding of verdicts and reveals to the board, the banner and the buttons. Rules and
/// screens call it instead of reaching those views. Particle effects run only on machines that
/// pass the effect requirements; coin flights always run.
/// </summary>
/// <remarks>
/// The templates and containers are read when the controller is created, so a scene sets them
/// before adding it; the views of the game screen may be set at any time.
/// </remarks>
public sealed partial class UIController : SingletonComponent<UIController>, IGameFeedback, IHintBoard, IBackgroundVfx
{
    private const string PoolContainerName = "pool_container";
    private const string VfxPoolContainerName = "vfx_pool_container";

    private readonly GraphicRequirements? _vfxRequirements;
    private readonly GraphicRequirementValidator _graphicRequirementValidator;
    private readonly ICoinBalance _coinBalance;
    private ObjectPool? _animatedCoinsPool;
    private ObjectPool? _singleHintVfxPool;
    private ObjectPool? _targetHintVfxPool;
    private ObjectPool? _multiHintVfxPool;
    private ObjectPool? _coinBlastVfxPool;
    private bool _vfxOn;
    private ThemeController? _themeController;

    /// <param name="vfxRequirements">What the machine needs for particle effects; none reads the tuning record's.</param>
    /// <param name="validator">The device test; none tests this machine.</param>
    /// <param name="coinBalance">The balance coin flights count up to; none is the global save's.</param>
    public UIController(GraphicRequirements? vfxRequirements = null, GraphicRequirementValidator? validator = null, ICoinBalance? coinBalance = null)
    {
        _vfxRequirements = vfxRequirements;
        _graphicRequirementValidator = validator ?? new GraphicRequirementValidator();
        _coinBalance = coinBalance ?? GameControllerCoinBalance.Instance;
    }

    public IHintButtonView? TargetHintButton { get; set; }

    public IHintButtonView? SingleHintButton { get; set; }

    public IHintButtonView? MultiHintButton { get; set; }

    public IHintButtonView? ShuffleButton { get; set; }

    /// <summary>Dark overlay shown while the player picks a tile for a target hint.</summary>
    public Node? TargetHintOverlay { get; set; }

    /// <summary>The usual parent of the board container.</summary>
    public Node? GameContentContainer { get; set; }

    /// <summary>The usual parent of the target-hint button.</summary>
    public Node? GameBottomContentContainer { get; set; }

    public Node? WordBoardContainer { get; set; }

    public WordBoard? WordBoard { get; set; }

    public SelectedLetters? SelectedLetters { get; set; }

    public IBonusWordsButtonView? BonusWordsButton { get; set; }

    public IPraiseView? PraiseControl { get; set; }

    /// <summary>The onboarding overlay of the game screen.</summary>
    public Component? TutorialControl { get; set; }

    /// <summary>Parent of flying coins; drawn above screens and popups.</summary>
    public Node? AnimatedCoinsContainer { get; set; }

    /// <summary>Where coins fly when no target is given: the coin counter.</summary>
    public Node? DefaultAnimatedCoinsFinish { get; set; }

    public Node? AnimatedCoinTemplate { get; set; }

    /// <summary>Most coins drawn for a flight from one source.</summary>
    public int MaxAnimatedCoinsAmount { get; set; } = 5;

    public List<RewardIcon> RewardIcons { get; set; } = [];

    public Node? SingleHintVfxTemplate { get; set; }

    public Node? TargetHintVfxTemplate { get; set; }

    public Node? MultiHintVfxTemplate { get; set; }

    public Node? CoinBlastVfxTemplate { get; set; }

    /// <summary>Every background effect, one per effect name used by the themes.</summary>
    public List<VFXItem> BackgroundVFXList { get; set; } = [];

    /// <summary>The node holding the background effects, moved under the screen that shows them.</summary>
    public Node? BackgroundVfxLayer { get; set; }

    /// <summary>Where hint effects and coin bursts play; <see cref="AnimatedCoinsContainer"/> when unset.</summary>
    public Node? VfxContainer { get; set; }

    /// <summary>Plays the flight's sound; none plays through the <see cref="MediaController"/>.</summary>
    public IGameSounds? Sounds { get; set; }

    /// <summary>The machine passed the effect requirements: particle effects are on.</summary>
    public bool VfxOn => _vfxOn;

    protected override bool RegistersAtCreation => false;

    /// <summary>The picture of the first reward icon of that type; none, with a warning, when there is no such icon.</summary>
    public Texture? GetRewardSprite(RewardType rewardType)
    {
        foreach (var icon in RewardIcons)
        {
            if (icon.RewardType == rewardType)
                return icon.Sprite;
        }

        CommonLogger.LogWarn("Could not find a reward icon for " + rewardType);
        return null;
    }

    /// <summary>
    /// The controls the tutorial showcases for the hints, in order: a single hint lifts the
    /// single-hint and shuffle buttons, a target hint the target button, a multi hint the multi
    /// button; shuffle adds nothing.
    /// </summary>
    public List<ShowcasedControl> GetShowcasedHintButtons(IEnumerable<HintData> hints)
    {
        var controls = new List<ShowcasedControl>();
        foreach (var hint in hints)
            AddShowcasedHintButtons(hint, controls);
        return controls;
    }

    /// <summary>As <see cref="GetShowcasedHintButtons(IEnumerable{HintData})"/> for one hint.</summary>
    public List<ShowcasedControl> GetShowcasedHintButtons(HintData hintData)
    {
        var controls = new List<ShowcasedControl>();
        AddShowcasedHintButtons(hintData, controls);
        return controls;
    }

    protected override void Awake()
    {
        base.Awake();
        var requirements = _vfxRequirements ?? GameController.Instance?.GameSettings.GraphicOptions.VFXRequirements ?? new GraphicRequirements();
        _vfxOn = _graphicRequirementValidator.PassesRequirements(requirements);
        CreateCoinPool();
        if (_vfxOn)
        {
            CreateVfxPools();
            return;
        }

        // A weak machine never shows a background effect, whatever the scene left switched on.
        foreach (var item in BackgroundVFXList)
            item.Node.SetActive(false);
    }

    protected override void Start()
    {
        // Screens switch the background effect through their controller; one built without it gets this one.
        if (Singletons.TryGet<ScreenController>() is { } screens)
            screens.BackgroundVfx ??= this;
        if (_themeController != null || Singletons.TryGet<ThemeController>() is not { } themes)
            return;
        _themeController = themes;
        _themeController.OnThemeChanged += OnThemeChanged;
    }

    protected override void OnDestroy()
    {
        if (_themeController != null)
            _themeController.OnThemeChanged -= OnThemeChanged;
        _themeController = null;
    }

    private static Theme? CurrentTheme => Singletons.TryGet<ThemeController>()?.CurrentTheme;

    private void PlaySound(Sfx sfx) => (Sounds ?? Singletons.TryGet<MediaController>())?.PlaySound(sfx);

    private void AddShowcasedHintButtons(HintData? hint, List<ShowcasedControl> controls)
    {
        switch (hint?.HintType)
        {
            case HintType.Single:
                AddIfSet(controls, SingleHintButton);
                AddIfSet(controls, ShuffleButton);
                break;
            case HintType.Target:
                AddIfSet(controls, TargetHintButton);
                break;
            case HintType.Multi:
                AddIfSet(controls, MultiHintButton);
                break;
        }
    }

    private static void AddIfSet(List<ShowcasedControl> controls, IHintButtonView? button)
    {
        if (button is ShowcasedControl control)
            controls.Add(control);
    }
}
