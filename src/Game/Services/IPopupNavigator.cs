namespace VeltraneLab;

/// <summary>The popup controller, as the game rules use it.</summary>
public interface IPopupNavigator
{
    /// <summary>The popup shown on top, or none.</summary>
    PopupNames? CurrentPopupId { get; }

    void Show(PopupNames popup, object? data, Action? closed, bool animate);

    /// <summary>Hides the popup on top.</summary>
    void HideCurrentPopup();
}
