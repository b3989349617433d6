namespace VeltraneLab;

/// <summary>
/// The screen and popup controllers as the game rules reach them from the loader scene, before the
/// main scene exists: each call goes to the controller of the running main scene, and is dropped
/// with a warning while there is none.
/// </summary>
public sealed class UiNavigation : IScreenNavigator, IPopupNavigator, IRelayPartner
{
    public static readonly UiNavigation Instance = new();

    public string? MissingTarget =>
        Singletons.TryGet<ScreenController>() == null ? nameof(ScreenController)
        : Singletons.TryGet<PopupController>() == null ? nameof(PopupController)
        : null;

    public bool Exists => Singletons.TryGet<ScreenController>() != null;

    public ScreenNames? CurrentScreenId => Singletons.TryGet<ScreenController>()?.CurrentScreenId;

    public void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing)
    {
        if (Singletons.TryGet<ScreenController>() is { } screens)
            screens.Show(screen, back, animateHiding, animateShowing);
        else
            CommonLogger.LogWarn($"Could not show screen {screen}: the main scene is not loaded");
    }

    public void Show(PopupNames popup, object? data, Action? closed, bool animate)
    {
        if (Singletons.TryGet<PopupController>() is IPopupNavigator popups)
            popups.Show(popup, data, closed, animate);
        else
            CommonLogger.LogWarn($"Could not show popup {popup}: the main scene is not loaded");
    }

    public PopupNames? CurrentPopupId => Singletons.TryGet<PopupController>()?.CurrentPopupId;

    public void HideCurrentPopup() => Singletons.TryGet<PopupController>()?.HideCurrentPopup();

    public void SetBlockOnScreen(ScreenNames? screen, bool block) => Singletons.TryGet<ScreenController>()?.SetBlockOnScreen(screen, block);
}
