using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The controllers of the main scene as their partners see them: the UI controller as the hints'
/// board, the popup controller as the popup stack, the screen controller as the screen blocker and
/// the source of screen changes and background switches, the theme controller as the themes to unlock.
/// </summary>
internal sealed class MainSceneLinks :
    IHintBoard, IPopupStack, IScreenBlocker, IThemeUnlocks, IScreenChangeEvents, IScreenVfxSwitch, IBackgroundVfx
{
    private readonly UIController _ui;
    private readonly PopupController _popups;
    private readonly ScreenController _screens;

    public MainSceneLinks(UIController ui, PopupController popups, ScreenController screens)
    {
        _ui = ui;
        _popups = popups;
        _screens = screens;
    }

    public event Action<ScreenNames?, ScreenNames>? ScreenChanged
    {
        add => _screens.OnScreenChanged += value;
        remove => _screens.OnScreenChanged -= value;
    }

    public PopupNames? CurrentPopupId => _popups.CurrentPopupId;

    public void UpdatePlayerSelectingHint(bool isSelecting) => _ui.UpdatePlayerSelectingHint(isSelecting);

    public Node? ShowLetterForHint(Word levelWord, int letterIndex) => _ui.ShowLetterForHint(levelWord, letterIndex);

    public void ShowHintVfx(HintType hintType, Vector2 location) => _ui.ShowHintVfx(hintType, location);

    public void HideCurrentPopup() => _popups.HideCurrentPopup();

    public void SetBlockOnScreen(ScreenNames? screen, bool block) => _screens.SetBlockOnScreen(screen, block);

    public Theme? GetFirstLockedTheme() => Singletons.TryGet<ThemeController>()?.GetFirstLockedTheme();

    public void UpdateBackgroundVfx() => _screens.CurrentScreen?.UpdateBackgroundVfx();

    public void SetBackgroundVfx(bool on) => _ui.SetBackgroundVfx(on);
}
