using Engine;

namespace VeltraneLab;

/// <summary>
/// The themes screen: every theme in a recycling list. Tapping an unlocked theme other than the
/// current one selects it and goes back to the main menu; other taps only sound.
/// </summary>
public sealed class ThemesScreen : Screen, IRequiredConnections
{
    private RecyclableListHandler<Theme>? _themeListHandler;

    public override ScreenNames Id => ScreenNames.Themes;

    public IEnumerable<(string Name, object? Value)> RequiredConnections =>
    [
        (nameof(ThemeItemTemplate), ThemeItemTemplate),
        (nameof(ThemeListContainer), ThemeListContainer),
        (nameof(ThemeListScrollRect), ThemeListScrollRect),
        (nameof(Covers), Covers),
    ];

    public Node? ThemeItemTemplate { get; set; }

    public Node? ThemeListContainer { get; set; }

    public ScrollView? ThemeListScrollRect { get; set; }

    /// <summary>Paints the theme covers off the main thread; rows show each cover once it is ready.</summary>
    public ThemeCovers? Covers { get; set; }

    public CoinPill? Coins { get; set; }

    public RecyclableListHandler<Theme>? ThemeListHandler => _themeListHandler;

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        Coins?.SetAmount(Singletons.TryGet<GameController>()?.GameSave.Coins ?? 0);
        UpdateRender();
    }

    /// <summary>Fills the list with the theme list (the first time) or refreshes it with the current states.</summary>
    public void UpdateRender()
    {
        if (ThemeItemTemplate == null || ThemeListContainer == null || ThemeListScrollRect == null)
        {
            CommonLogger.LogError("Could not show the themes: the themes screen is missing its list parts");
            return;
        }

        var themes = Singletons.TryGet<ThemeController>();
        if (themes == null)
            CommonLogger.LogError("Could not show the themes: there is no theme controller");
        IReadOnlyList<Theme> list = themes?.Themes ?? [];
        Covers?.Start(list);
        if (_themeListHandler == null)
        {
            _themeListHandler = new RecyclableListHandler<Theme>(list, ThemeItemTemplate, ThemeListContainer, ThemeListScrollRect, addLayoutElements: true);
            _themeListHandler.OnListItemClicked += OnThemeClicked;
            _themeListHandler.Setup();
        }
        else
        {
            _themeListHandler.UpdateDataObjects(list);
        }
    }

    public override void GoBack()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(ScreenNames.MainMenu, back: true, animateHiding: true, animateShowing: true);
    }

    public void OnBack() => GoBack();

    public void OnAddCoins()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
    }

    /// <summary>Selects an unlocked theme other than the current one and returns to the main menu.</summary>
    public void OnThemeClicked(Theme theme)
    {
        UiSounds.Play(Sfx.CommonTap);
        var themes = Singletons.TryGet<ThemeController>();
        if (themes == null)
        {
            CommonLogger.LogError($"Could not change the theme to {theme.Id}: there is no theme controller");
            return;
        }

        if (!themes.ChangeTheme(theme))
            return;
        CommonLogger.Log($"Themes: {theme.Id} chosen");
        Controller?.Show(ScreenNames.MainMenu, back: true, animateHiding: true, animateShowing: true);
    }

    protected override void Update()
    {
        // Covers painted since the rows were set up appear as soon as they are ready.
        if (Covers != null && Covers.TakeNewlyPainted())
            _themeListHandler?.Refresh();
    }
}
