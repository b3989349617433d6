using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The impulsive offer popup (a title and one package item) and the thanks-for-purchase popup.</summary>
public static class StorePopupBuilders
{
    private static readonly Vector2 OfferPanel = new(1000f, 760f);
    private static readonly Vector2 ThanksPanel = new(880f, 700f);

    public static ImpulsiveOfferPopup ImpulsiveOffer(Node parent, IAPController store)
    {
        var holder = new Node("OfferItemHolder");
        var item = StoreItemBuilder.Package(holder, "OfferItem", store, OfferPanel.X - 64f);
        var popup = new ImpulsiveOfferPopup { PackageIAPItem = item, Store = store };
        var face = PopupParts.Create(parent, popup, OfferPanel);

        var title = UiKit.Title(face, "Title", string.Empty, 80f, UiPalette.Coin, UiPalette.CoinDark, Color.White);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(760f, 120f);
        title.Node.AnchoredPosition = new Vector2(0f, -110f);
        title.Node.AddComponent<LocalizedLabel>().SetTerm("shop/specialoffer");

        item.Node.SetParent(face, keepWorldPosition: false);
        // Enter buys the offer; the shop's own items have no default, the player picks one.
        item.BuyButton.Node.AddComponent<DefaultButton>();
        item.Node.AnchorMin = item.Node.AnchorMax = new Vector2(0.5f, 0f);
        item.Node.AnchoredPosition = new Vector2(0f, 40f + StoreItemBuilder.PackageHeight / 2f);

        var close = UiKit.RoundIconButton(face, "CloseButton", 96f, Glyph.Close);
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(1f, 1f);
        close.Node.AnchoredPosition = new Vector2(-24f, -24f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        return popup;
    }

    public static ThanksForPurchasePopup ThanksForPurchase(Node parent)
    {
        var popup = new ThanksForPurchasePopup();
        var face = PopupParts.Create(parent, popup, ThanksPanel);
        var title = UiKit.Title(face, "Title", string.Empty, 80f, UiPalette.Coin, UiPalette.CoinDark, Color.White);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(760f, 120f);
        title.Node.AnchoredPosition = new Vector2(0f, -100f);
        title.Node.AddComponent<LocalizedLabel>().SetTerm("shop/thankstitle");

        var gift = face.AddChild("Gift");
        gift.AnchorMin = gift.AnchorMax = new Vector2(0.5f, 1f);
        gift.SizeDelta = new Vector2(180f, 180f);
        gift.AnchoredPosition = new Vector2(0f, -270f);
        gift.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Gift, 192), PreserveAspect = true, RaycastTarget = false });

        var message = UiKit.Text(face, "Message", string.Empty, 44f, UiPalette.MutedText);
        message.Node.AnchorMin = message.Node.AnchorMax = new Vector2(0.5f, 1f);
        message.Node.SizeDelta = new Vector2(760f, 130f);
        message.Node.AnchoredPosition = new Vector2(0f, -440f);
        message.WordWrap = true;
        message.Node.AddComponent<LocalizedLabel>().SetTerm("shop/thanksmessage");

        var ok = UiKit.RaisedButton(face, "CloseButton", new Vector2(440f, 136f), RaisedColors.Green, string.Empty, 56f);
        ok.Node.AnchorMin = ok.Node.AnchorMax = new Vector2(0.5f, 0f);
        ok.Node.AnchoredPosition = new Vector2(0f, 96f);
        ok.Node.Find("Face/Label")!.AddComponent<LocalizedLabel>().SetTerm("common/ok");
        ok.TapSound = null;
        ok.Clicked += popup.OnClose;
        ok.Node.AddComponent<DefaultButton>();
        return popup;
    }
}
