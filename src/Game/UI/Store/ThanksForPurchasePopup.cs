namespace VeltraneLab;

/// <summary>Thanks the player after a purchase; opened by the grant with no input.</summary>
public sealed class ThanksForPurchasePopup : Popup
{
    public override PopupNames Id => PopupNames.ThanksForPurchase;

    public override void OnShowing(object?[]? inData) => UiSounds.Play(Sfx.ItemPurchased);

    /// <summary>The close button.</summary>
    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();
}
