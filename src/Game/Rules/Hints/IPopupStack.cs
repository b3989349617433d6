namespace VeltraneLab;

/// <summary>The popup on top, as the hints look at it.</summary>
public interface IPopupStack
{
    /// <summary>The popup shown on top, or none.</summary>
    PopupNames? CurrentPopupId { get; }

    /// <summary>Hides the popup on top.</summary>
    void HideCurrentPopup();
}
