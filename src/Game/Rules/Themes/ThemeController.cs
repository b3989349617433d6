namespace VeltraneLab;

/// <summary>
/// Selects and unlocks themes and tells listeners when the player changes the theme. The chosen
/// theme's id is kept in the key-value storage.
/// </summary>
public sealed class ThemeController : SingletonComponent<ThemeController>, IThemeUnlocks
{
    private readonly ThemeRepository _repository;
    private readonly ICommonLevelProgress? _progress;

    /// <param name="themeSettings">The theme list; the reader guarantees at least one theme.</param>
    /// <param name="gameStorage">This controller's own storage.</param>
    /// <param name="progress">The player's reached common level; none reads the game controller's.</param>
    public ThemeController(ThemeSettings themeSettings, IGameStorage gameStorage, ICommonLevelProgress? progress = null)
    {
        ThemeSettings = themeSettings;
        if (ThemeSettings.Themes.Count == 0)
        {
            CommonLogger.LogError("Could not find any theme in the theme list. Using a default theme instead");
            ThemeSettings.Themes.Add(new Theme());
        }

        _repository = new ThemeRepository(gameStorage);
        _progress = progress;
        CurrentTheme = Themes[0];
    }

    /// <summary>Raised with the new theme after <see cref="ChangeTheme"/> switched to it.</summary>
    public event Action<Theme>? OnThemeChanged;

    public ThemeSettings ThemeSettings { get; }

    public List<Theme> Themes => ThemeSettings.Themes;

    public Theme CurrentTheme { get; private set; }

    /// <summary>Links every theme to the one before it and clears the selection.</summary>
    public void InitializeThemes()
    {
        var previousLevelsToUnlock = 0;
        foreach (var theme in Themes)
        {
            theme.PreviousThemeLevelsToUnlock = previousLevelsToUnlock;
            theme.IsSelected = false;
            theme.ProgressSource = _progress;
            previousLevelsToUnlock = theme.LevelsToUnlock;
        }
    }

    /// <summary>
    /// The stored theme (even if it is no longer unlocked); the first theme when none is stored or the
    /// stored id names no theme (with a warning).
    /// </summary>
    public Theme GetCurrentTheme()
    {
        var id = _repository.GetCurrentThemeId();
        if (string.IsNullOrEmpty(id))
            id = Themes[0].Id;
        var theme = GetTheme(id);
        if (theme != null)
            return theme;
        CommonLogger.LogWarn("Could not find a theme with id " + id + ". Using first theme instead");
        return Themes[0];
    }

    /// <summary>The first theme whose id equals <paramref name="themeId"/> ignoring case, or none.</summary>
    public Theme? GetTheme(string? themeId) =>
        Themes.Find(theme => string.Equals(theme.Id, themeId, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first theme in list order that is still locked, or none.</summary>
    public Theme? GetFirstLockedTheme() => Themes.Find(theme => !theme.Unlocked);

    /// <summary>
    /// Switches to an unlocked theme other than the current one, tells the listeners and stores its id
    /// (committed by the game's next save). False, with no effect, otherwise.
    /// </summary>
    public bool ChangeTheme(Theme? theme)
    {
        if (theme == null || ReferenceEquals(theme, CurrentTheme) || !theme.Unlocked)
            return false;
        CurrentTheme.IsSelected = false;
        theme.IsSelected = true;
        CurrentTheme = theme;
        OnThemeChanged?.Invoke(theme);
        _repository.SetCurrentThemeId(CurrentTheme.Id);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        InitializeThemes();
        CurrentTheme = GetCurrentTheme();
        CurrentTheme.IsSelected = true;
    }
}
