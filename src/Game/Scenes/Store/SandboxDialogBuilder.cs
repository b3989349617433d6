/*
 * The dialog is split over two nodes: what is seen goes under the overlay, while the
 * SandboxPurchaseDialog component sits on a separate node under main. Build makes the card and its
 * texts first, then the component that refers to them, then the buttons that call its Buy, Cancel
 * and SimulateFailure methods. The panel is hidden at the end, and the component holds it as Panel
 * together with the store objects it works on.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The sandbox store's confirm dialog over everything: a dimmed window and a card labelled
/// "Sandbox — no real money" with the product, its price and the Buy, Cancel and Simulate failure
/// buttons. Its keys are read on a node ahead of the popups, so Escape cancels the purchase and
/// closes nothing under it.
/// </summary>
public static class SandboxDialogBuilder
{
    public const string SandboxLabel = "Sandbox — no real money";

    public static SandboxPurchaseDialog Build(Node main, Node overlay, SandboxStore sandbox, IAPController store)
    {
        var panel = overlay.AddChild("SandboxDialog").Stretch();
        panel.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.6f) });
        var column = panel.AddChild("Column").Stretch();
        column.AddComponent<PortraitFrame>();
        var card = UiKit.Panel(column, "Card", new Vector2(920f, 860f));
        var face = card.Find("Face")!;

        // The label's coloured strip; its corner radius of 38 is half its height of 76, which
        // rounds the ends fully.
        var stripe = face.AddChild("SandboxLabel");
        stripe.AnchorMin = stripe.AnchorMax = new Vector2(0.5f, 1f);
        stripe.SizeDelta = new Vector2(760f, 76f);
        stripe.AnchoredPosition = new Vector2(0f, -80f);
        stripe.AddComponent(new Image { Color = UiPalette.CoinLight, CornerRadius = 38f, RaycastTarget = false });
        var label = UiKit.Text(stripe, "Text", SandboxLabel, 40f, UiPalette.DarkText);
        label.Node.Stretch();

        // Product and price start empty, as they belong to the purchase being asked about.
        var product = UiKit.Title(face, "Product", string.Empty, 72f, UiPalette.DarkText, UiPalette.DarkText.WithAlpha(0.12f));
        product.Node.AnchorMin = product.Node.AnchorMax = new Vector2(0.5f, 1f);
        product.Node.SizeDelta = new Vector2(800f, 110f);
        product.Node.AnchoredPosition = new Vector2(0f, -220f);
        var price = UiKit.Text(face, "Price", string.Empty, 56f, UiPalette.GreenText);
        price.Node.AnchorMin = price.Node.AnchorMax = new Vector2(0.5f, 1f);
        price.Node.AnchoredPosition = new Vector2(0f, -320f);

        // Kept apart from the panel, so hiding the panel does not deactivate the node that reads
        // the keys.
        var dialog = main.AddChild("SandboxDialogKeys");
        // Ahead of the popups, so the dialog reads Escape first.
        dialog.SetAsFirstSibling();
        // Created after the labels it is given and before the buttons, whose click handlers are
        // its methods.
        var component = dialog.AddComponent(new SandboxPurchaseDialog
        {
            Sandbox = sandbox,
            Store = store,
            Panel = panel,
            ProductText = product.Node.AddComponent<LocalizedLabel>(),
            PriceText = price,
        });

        Button(face, "BuyButton", "Buy", RaisedColors.Green, new Vector2(0f, 360f), new Vector2(760f, 136f), component.Buy);
        // The lower two buttons span 392 + 368 = 760 together, the same width as the Buy button
        // above them.
        Button(face, "CancelButton", "Cancel", RaisedColors.White, new Vector2(-196f, 196f), new Vector2(368f, 120f), component.Cancel);
        Button(face, "FailButton", "Simulate failure", RaisedColors.Coral, new Vector2(196f, 196f), new Vector2(368f, 120f), component.SimulateFailure);
        // States the keys as fixed text, so it has to be changed along with the dialog's key
        // handling.
        var note = UiKit.Text(face, "Note", "Enter buys, Escape cancels", 32f, UiPalette.MutedText);
        note.Node.AnchorMin = note.Node.AnchorMax = new Vector2(0.5f, 0f);
        note.Node.AnchoredPosition = new Vector2(0f, 80f);
        // Only the visible part is switched off; the returned component stays on its active node.
        panel.SetActive(false);
        return component;
    }

    /// <summary>
    /// Takes its caption as plain text, while SmallPopupsBuilder.Button binds a term. The offset is
    /// counted from the middle of the card's bottom edge.
    /// </summary>
    private static void Button(Node face, string name, string text, RaisedColors colors, Vector2 fromBottom, Vector2 size, Action click)
    {
        var button = UiKit.RaisedButton(face, name, size, colors, text, 48f);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 0f);
        button.Node.AnchoredPosition = fromBottom;
        button.Clicked += click;
    }
}
