namespace VeltraneLab;

/// <summary>No popup controller: no popup is on top, none is shown or hidden.</summary>
public sealed class NullPopups : IPopupNavigator, INullPartner
{
    public static readonly NullPopups Instance = new();

    private NullPopups()
    {
    }

    public PopupNames? CurrentPopupId => null;

    public void Show(PopupNames popup, object? data, Action? closed, bool animate)
    {
    }

    public void HideCurrentPopup()
    {
    }
}
