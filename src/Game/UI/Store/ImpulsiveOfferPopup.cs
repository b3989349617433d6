namespace VeltraneLab;

/// <summary>
/// The offer of the day, opened when a level starts: one package item for the product passed in.
/// A purchase opens the thanks popup in its place; a purchase the player cancels closes it.
/// </summary>
public sealed class ImpulsiveOfferPopup : Popup
{
    private IAPProduct? _impulsiveOfferProduct;

    public override PopupNames Id => PopupNames.ImpulsiveOffer;

    public required PackageIAPItem PackageIAPItem { get; init; }

    public required IAPController Store { get; init; }

    /// <summary>The product on offer, or none.</summary>
    public IAPProduct? OfferedProduct => _impulsiveOfferProduct;

    public override void OnShowing(object?[]? inData)
    {
        if (inData is not [IAPProduct passed, ..])
        {
            CommonLogger.LogWarn("IAP product wasn't passed to the impulsive offer popup");
            Hide();
            return;
        }

        Store.CurrentCartType = CartType.ImpulsivePopup;
        // Asked again as the shop would; the product passed in stays when the store has none now.
        _impulsiveOfferProduct = Store.GetAvailableImpulsiveProduct() ?? passed;
        CommonLogger.Log("Impulsive offer: " + _impulsiveOfferProduct.Info.Id);
        PackageIAPItem.SetIAP(_impulsiveOfferProduct);
        PackageIAPItem.UpdateRender();
    }

    /// <summary>The close button.</summary>
    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();
}
