using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A level tile: the level's global number and, unless the level is locked, its letters on a small
/// circle (the first at the top, the rest counter-clockwise). The current level has a border in the
/// theme's gradient. A tap on a tile that is not locked plays its level; a locked tile ignores taps.
/// </summary>
public sealed class LevelItem : Component
{
    /// <summary>The smallest letter size, however many letters a level has.</summary>
    public const float MinLetterFontSize = 8f;

    private Level? _level;
    private Button? _button;

    public Label? LevelNumberText { get; set; }

    public Node? LettersPanel { get; set; }

    /// <summary>One text per possible letter, used in order.</summary>
    public List<Label> Letters { get; } = [];

    public int ThreeLettersFontSize { get; set; } = 30;

    /// <summary>Font size taken off per letter beyond three.</summary>
    public int FontDecreaseOffset { get; set; } = 2;

    /// <summary>Gap between the letters and the tile's rim.</summary>
    public float BorderPadding { get; set; } = 5f;

    /// <summary>Radius of the letter circle before the padding.</summary>
    public float LetterRadius { get; set; } = 75f;

    /// <summary>The border marking the current level.</summary>
    public GradientEffect? BorderGradient { get; set; }

    /// <summary>The face of a playable tile and of a locked one (one shows).</summary>
    public Node? OpenFace { get; set; }

    public Node? LockedFace { get; set; }

    public Color NumberColor { get; set; } = UiPalette.DarkText;

    public Color LockedNumberColor { get; set; } = UiPalette.MutedText;

    public Level? Level => _level;

    public void UpdateRender(Level level)
    {
        _level = level;
        var locked = level.Locked;
        if (LevelNumberText != null)
        {
            LevelNumberText.Text = NumberTexts.Of(level.GlobalNumber);
            LevelNumberText.Color = locked ? LockedNumberColor : NumberColor;
        }

        OpenFace?.SetActive(!locked);
        LockedFace?.SetActive(locked);
        if (locked)
        {
            LettersPanel?.SetActive(false);
        }
        else
        {
            LettersPanel?.SetActive(true);
            RenderLetters();
        }

        var border = BorderGradient;
        if (border == null)
            return;
        if (level.IsCurrent)
        {
            border.Node.SetActive(true);
            border.Node.LocalScale = Vector3.One;
            if (ThemeController.Exists())
            {
                var gradient = ThemeController.Instance!.CurrentTheme.CommonGradient;
                border.SetColors(gradient.StartColor, gradient.EndColor);
            }
        }
        else
        {
            border.Node.SetActive(false);
        }
    }

    /// <summary>
    /// The level's letters on the circle: slot i shows letter i at 360 / n × i degrees from the top,
    /// counter-clockwise; the more letters, the smaller they are. Slots beyond the level's letters are
    /// hidden, and letters beyond the last slot are not shown.
    /// </summary>
    public void RenderLetters()
    {
        var letters = _level?.Letters ?? string.Empty;
        var n = letters.Length;
        var fontSize = Math.Max(MinLetterFontSize, ThreeLettersFontSize - FontDecreaseOffset * (n - 3));
        var distance = Math.Max(0f, LetterRadius - fontSize / 2f - BorderPadding);
        for (var i = 0; i < Letters.Count; i++)
        {
            var slot = Letters[i];
            if (i >= n)
            {
                slot.Node.SetActive(false);
                continue;
            }

            slot.Node.SetActive(true);
            slot.Text = NumberTexts.Of(letters[i]);
            slot.FontSize = fontSize;
            slot.Node.AnchoredPosition = new Vector2(0f, 1f).Rotate(360f / n * i) * distance;
        }
    }

    /// <summary>The tile's button: plays the level unless it is locked.</summary>
    public void OnPlayLevel()
    {
        if (_level is not { Locked: false } level)
            return;
        UiSounds.Play(Sfx.CommonTap);
        CommonLogger.Log($"Levels: play level {level.GlobalNumber}");
        if (Singletons.TryGet<GameController>() is { } game)
            game.PlayLevel(level);
        else
            CommonLogger.LogError($"Could not play level {level.GlobalNumber}: there is no game controller");
    }

    protected override void Awake()
    {
        _button = Node.GetComponent<Button>();
        if (_button != null)
            _button.Clicked += OnPlayLevel;
    }
}
