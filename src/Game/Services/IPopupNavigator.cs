namespace VeltraneLab;

/// <summary>The popup controller, as the game rules use it.</summary>
public interface IPopupNavigator
{
    void Show(PopupNames popup, object? data, Action? closed, bool animate);
}
