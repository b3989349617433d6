using System.Text.Json.Serialization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// One visual theme of the theme list: pictures, gradients, the colours of the board, the wheel and
/// the praise banner, and the background effect. It unlocks when <see cref="LevelsToUnlock"/> common
/// levels are completed.
/// </summary>
public sealed class Theme
{
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>Stored as the current theme; names the theme through the term "themes/{id}".</summary>
    public string Id { get; set; } = "changethis";

    public int LevelsToUnlock { get; set; }

    public ThemePicture? BackgroundSprite { get; set; }

    public ThemePicture? CoverSprite { get; set; }

    public GradientInfo CommonGradient { get; set; } = UIConstants.BlueGradient;

    public Color AccentColor { get; set; } = new(1, 0, 0, 1);

    public Color CellBackgroundColor { get; set; } = UIConstants.BlackTransparentBackground;

    public Color CellNormalTextColor { get; set; } = White;

    public Color CellFoundTextColor { get; set; } = White;

    public Color CellHighlightedBackgroundColor { get; set; } = UIConstants.WhiteTransparentBackground;

    public Color LetterWheelNormalTextColor { get; set; } = White;

    public Color LetterWheelSelectedTextColor { get; set; } = White;

    public Color LetterWheelBackgroundColor { get; set; } = UIConstants.BlackTransparentBackground;

    public Color PraiseTextColor { get; set; } = White;

    public GradientInfo PraiseGradient { get; set; } = UIConstants.BlueGradient;

    public GradientInfo SwipeTipGradient { get; set; } = UIConstants.BlueGradient;

    public VFXNames BackgroundVfx { get; set; } = VFXNames.FloatingCircles;

    /// <summary>Start colours of the effect's particles: one colour, or a random range between the first two.</summary>
    public List<Color>? BackgroundVFXColors { get; set; }

    /// <summary>
    /// A translucent panel behind the board's tiles (transparent by default): keeps the tiles and
    /// their letters readable over bright or busy scenery.
    /// </summary>
    public Color BoardBackgroundColor { get; set; } = new(0, 0, 0, 0);

    /// <summary>Run-time: this is the current theme.</summary>
    [JsonIgnore]
    public bool IsSelected { get; set; }

    /// <summary>Run-time: <see cref="LevelsToUnlock"/> of the theme before it in the list (0 for the first).</summary>
    [JsonIgnore]
    public int PreviousThemeLevelsToUnlock { get; set; }

    /// <summary>Run-time: the player's progress the unlock is judged on; none reads the game controller's.</summary>
    [JsonIgnore]
    public ICommonLevelProgress? ProgressSource { get; set; }

    /// <summary>Whether common level <see cref="LevelsToUnlock"/> is completed (the reached level is at least one more).</summary>
    [JsonIgnore]
    public bool Unlocked
    {
        get
        {
            var progress = Progress;
            // Without the player's progress only what needs no level counts as unlocked.
            return progress?.HasReachedCommonLevel(LevelsToUnlock + 1) ?? LevelsToUnlock <= 0;
        }
    }

    /// <summary>The localized name (term "themes/{id}").</summary>
    [JsonIgnore]
    public string Name => LocalizationController.Instance?.GetThemeTranslation(Id) ?? Id;

    /// <summary>Progress from the previous theme's unlock to this one's.</summary>
    public ThemeProgressInfo GetStageProgress() => new()
    {
        Goal = LevelsToUnlock - PreviousThemeLevelsToUnlock,
        Value = CurrentGlobalNumber() is { } reached ? reached - PreviousThemeLevelsToUnlock : 0,
    };

    /// <summary>Progress from the start of the game to this theme's unlock.</summary>
    public ThemeProgressInfo GetGlobalProgress() => new()
    {
        Goal = LevelsToUnlock,
        Value = CurrentGlobalNumber() ?? 0,
    };

    private ICommonLevelProgress? Progress => ProgressSource ?? GameController.Instance;

    // The current common level's number; none, with a warning, when every common level is solved.
    private int? CurrentGlobalNumber()
    {
        var progress = Progress;
        if (progress == null)
            return null;
        if (progress.CurrentCommonLevel is { } level)
            return level.GlobalNumber;
        CommonLogger.LogWarn("Attempting to get a theme progress while all common levels are solved");
        return null;
    }

    /// <summary>A copy of this theme with another accent colour (found tiles, selected letters); the copy keeps its pictures.</summary>
    public Theme WithAccent(Color accent)
    {
        var copy = (Theme)MemberwiseClone();
        copy.AccentColor = accent;
        return copy;
    }
}
