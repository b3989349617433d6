using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The letter wheel, the game's only word input: the level's letters evenly on a circle, a press
/// and drag across them spells a word along a trail, the word is reported when the pointer lifts.
/// It judges nothing; it only reports strings. On the desktop the keyboard spells too.
/// <para>
/// Letters are children of the wheel's own node while pointer positions are measured in the
/// letters container's frame: the container is centred on the wheel with a centred pivot and the
/// letters' anchors are centred, so both frames share origin and scale.
/// </para>
/// </summary>
public sealed partial class LetterWheel : Component
{
    private const int InitialPoolSize = 3;

    private readonly List<LetterWheelItem> _selectedLetterUIs = [];
    private readonly List<Vector2> _linePoints = [];
    private List<LetterScaleInfo> _scaleInfos = [];
    private ObjectPool? _letterUIPool;
    private State _state;
    private bool _isAnimatingLetters;
    private float _selectThreshold = 100f;
    private Theme _currentTheme = BoardTheme.Current;
    private IScreenChangeEvents? _subscribedScreens;

    /// <summary>Raised with the finished word when the pointer lifts (or Enter is pressed).</summary>
    public event Action<string>? OnWordSelected;

    /// <summary>Raised with the current selection whenever a letter is added or removed.</summary>
    public event Action<string>? OnSelectedLettersUpdated;

    /// <summary>Raised when a typed letter has no free match on the wheel (the banner gives a short shake).</summary>
    public event Action? OnKeyboardLetterRejected;

    /// <summary>Raised when Space asks for a shuffle; without a listener the wheel shuffles itself.</summary>
    public event Action? OnShuffleKeyPressed;

    /// <summary>The trail line.</summary>
    public UILine? UiLine { get; set; }

    /// <summary>Its size sets the circle's radius; pointer positions are measured in its frame.</summary>
    public Node LettersContainer { get; set; } = null!;

    /// <summary>The template every letter is made from.</summary>
    public LetterWheelItem? LetterUITemplate { get; set; }

    /// <summary>The trail continues from the last selected letter to the pointer.</summary>
    public bool LineFollowsFinger { get; set; }

    /// <summary>The wheel's disc.</summary>
    public Graphic? BackgroundImage { get; set; }

    /// <summary>The letters in the order of the level's letters (not in circle order).</summary>
    public List<LetterWheelItem> LetterWheelItems { get; private set; } = [];

    /// <summary>The layout table: letter scale, container size and selection radius per letter count.</summary>
    public List<LetterScaleInfo> ScaleInfos
    {
        get => _scaleInfos;
        set => _scaleInfos = value ?? [];
    }

    /// <summary>The screen-changed event to listen to; leaving the game screen clears the selection.</summary>
    public IScreenChangeEvents? ScreenChanges { get; set; }

    public State CurrentState => _state;

    public bool IsAnimatingLetters => _isAnimatingLetters;

    /// <summary>The selection radius in use.</summary>
    public float SelectThreshold => _selectThreshold;

    /// <summary>The current selection in the order the letters were reached.</summary>
    public IReadOnlyList<LetterWheelItem> SelectedLetters => _selectedLetterUIs;

    /// <summary>Creates the letter pool and listens to screen changes; once, before the first level.</summary>
    public void Initialize()
    {
        var poolContainer = ObjectPool.CreatePoolContainer(Node, "pool_container");
        if (LetterUITemplate != null)
            _letterUIPool = new ObjectPool(LetterUITemplate.Node, InitialPoolSize, poolContainer, PoolBehaviour.ActiveFlag);
        else
            CommonLogger.LogError("Could not create the wheel's letter pool: the wheel has no letter template");
        LetterWheelItems = [];
        _selectedLetterUIs.Clear();
        if (_subscribedScreens != null)
            _subscribedScreens.ScreenChanged -= OnScreenChanged;
        _subscribedScreens = ScreenChanges;
        if (_subscribedScreens != null)
            _subscribedScreens.ScreenChanged += OnScreenChanged;
    }

    /// <summary>Builds the letters of <paramref name="level"/> with the current theme and places them on the circle.</summary>
    public void Setup(Level level)
    {
        _currentTheme = BoardTheme.Current;
        if (BackgroundImage != null)
            BackgroundImage.Color = _currentTheme.LetterWheelBackgroundColor;
        ResetLetterWheel();
        if (UiLine != null)
            UiLine.Color = BoardTheme.TrailColor(_currentTheme);
        var info = GetScaleInfo(level.Letters.Length);
        if (info != null)
        {
            LettersContainer.Size = new Vector2(info.RectTransformSize, info.RectTransformSize);
            _selectThreshold = info.SelectThreshold;
        }

        CreateLetters(level.Letters, _currentTheme.AccentColor, info);
        Scramble(animate: false, randomize: true);
    }

    /// <summary>The first entry for <paramref name="count"/> letters; the last entry when none matches; none for an empty table.</summary>
    public LetterScaleInfo? GetScaleInfo(int count)
    {
        if (_scaleInfos.Count == 0)
            return null;
        foreach (var info in _scaleInfos)
        {
            if (info.LetterCount == count)
                return info;
        }

        return _scaleInfos[^1];
    }

    /// <summary>Leaving the game screen clears the selection (the wheel's state is kept).</summary>
    public void OnScreenChanged(ScreenNames? previousScreen, ScreenNames nextScreen)
    {
        if (previousScreen == ScreenNames.Game)
            ClearSelectedLetters();
    }

    protected override void OnDisable()
    {
        // A disabled wheel is told of no pointer release and its shuffle sequence has stopped:
        // without this the next level would refuse every drag and shuffle.
        _state = State.Idle;
        _ignoreDrag = false;
        if (_isAnimatingLetters)
        {
            _isAnimatingLetters = false;
            foreach (var item in LetterWheelItems)
                item.RectT.KillTweens(complete: true);
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedScreens != null)
            _subscribedScreens.ScreenChanged -= OnScreenChanged;
        _subscribedScreens = null;
    }

    private void ResetLetterWheel()
    {
        StopAllSequences();
        _isAnimatingLetters = false;
        foreach (var item in LetterWheelItems)
        {
            item.RectT.KillTweens();
            ShowAsSelected(item, false);
            ShowHover(item, false);
        }

        _letterUIPool?.ReturnAllObjectsToPool();

        LetterWheelItems.Clear();
        _selectedLetterUIs.Clear();
        _typedSelection = false;
    }

    private void CreateLetters(string letters, Color accentColor, LetterScaleInfo? info)
    {
        if (_letterUIPool == null)
        {
            CommonLogger.LogError("Could not create the wheel's letters: the wheel was not initialized");
            return;
        }

        var scale = info?.LetterScale ?? 1f;
        foreach (var letter in letters)
        {
            var item = _letterUIPool.GetObject<LetterWheelItem>(Node)!;
            item.Wheel = this;
            item.LetterText.Text = letter.ToString();
            item.LetterText.Color = _currentTheme.LetterWheelNormalTextColor;
            item.SelectedIndicator.Color = accentColor;
            if (item.SelectedIndicator is TileFace face)
                face.ShadowColor = BoardTheme.ShadowTint(_currentTheme);
            if (item.HoverIndicator != null)
                item.HoverIndicator.Color = accentColor.WithAlpha(0.25f);
            item.RectT.LocalScale = new Vector3(scale, scale, 1f);
            LetterWheelItems.Add(item);
        }
    }
}
