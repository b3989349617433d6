/*
 * Builds the rate popup's node tree in code and hands its moving parts to the RatePopup that
 * drives them. Build creates the popup first, because its heights and empty star colour shape the
 * layout, then stores the card, star images and submit group on it. Button clicks run the popup's
 * handlers, which recolour the stars, grow the card, fade the submit button in and record the
 * answer.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The rate popup: a card that grows from the question and the five stars to the submit button below them.</summary>
public static class RatePopupBuilder
{
    private const float Width = 900f;

    public static RatePopup Build(Node parent)
    {
        var popup = new RatePopup();
        var face = PopupParts.Create(parent, popup, new Vector2(Width, popup.ContentExpandedHeight));
        // The card itself is the content that grows: collapsed while no star is chosen.
        var card = face.Parent!;
        popup.ContentRt = card;
        // Pinning the pivot to the top edge makes a height change move only the bottom edge, so
        // the card grows downwards from 500 to 760 by default.
        card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0.5f, 1f);
        card.AnchoredPosition = new Vector2(0f, -20f);
        // Sized for the expanded card: 760 + 40 = 800, which leaves 20 units above and below it.
        if (card.Parent is { } container)
            container.SizeDelta = new Vector2(Width, popup.ContentExpandedHeight + 40f);

        var title = UiKit.Title(face, "Title", string.Empty, 64f, UiPalette.DarkText, UiPalette.DarkText.WithAlpha(0.12f));
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(760f, 100f);
        title.Node.AnchoredPosition = new Vector2(0f, -110f);
        TermText.Bind(title.Label!, "rate/title");
        foreach (var copy in title.Copies)
            TermText.Bind(copy, "rate/title");

        var message = UiKit.Text(face, "Message", string.Empty, 42f, UiPalette.MutedText);
        message.Node.AnchorMin = message.Node.AnchorMax = new Vector2(0.5f, 1f);
        message.Node.SizeDelta = new Vector2(760f, 80f);
        message.Node.AnchoredPosition = new Vector2(0f, -200f);
        message.AutoSize = true;
        message.MaxFontSize = 42f;
        message.MinFontSize = 26f;
        TermText.Bind(message, "rate/message");

        var starPicture = IconLibrary.Get(IconName.Star);
        for (var i = 1; i <= 5; i++)
        {
            var star = face.AddChild("Star" + i);
            star.AnchorMin = star.AnchorMax = new Vector2(0.5f, 1f);
            star.SizeDelta = new Vector2(136f, 136f);
            // Offsets run -300, -150, 0, 150, 300, so star 3 is centred and neighbours are 14
            // units apart.
            star.AnchoredPosition = new Vector2((i - 3) * 150f, -360f);
            var image = star.AddComponent(new Image { Picture = starPicture, PreserveAspect = true, Color = popup.EmptyStarColor });
            var button = star.AddComponent(new UIButton { TargetGraphic = image, Transition = ButtonTransition.None, TapSound = null });
            // A for loop shares one variable among its closures; without this copy every star
            // would report 6.
            var rating = i;
            button.Clicked += () => popup.OnRate(rating);
            // Must be added in rating order, since OnRate fills by list index.
            popup.Stars.Add(image);
        }

        var submitHolder = face.AddChild("Submit");
        submitHolder.AnchorMin = submitHolder.AnchorMax = new Vector2(0.5f, 1f);
        submitHolder.SizeDelta = new Vector2(520f, 150f);
        // Lies below the collapsed height of 500, within the expanded 760.
        submitHolder.AnchoredPosition = new Vector2(0f, -610f);
        popup.SubmitButtonCg = submitHolder.AddComponent(new AlphaGroup());
        var submit = UiKit.RaisedButton(submitHolder, "SubmitButton", new Vector2(520f, 150f), RaisedColors.Green, string.Empty, 56f);
        // OnSubmitRate plays the tap itself, so a button sound would double it.
        submit.TapSound = null;
        TermText.Bind(submit.Node.Find("Face/Label")!.GetComponent<Label>()!, "rate/submit");
        submit.Clicked += popup.OnSubmitRate;

        var close = UiKit.RoundIconButton(face, "CloseButton", 96f, Glyph.Close);
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(1f, 1f);
        close.Node.AnchoredPosition = new Vector2(-72f, -72f);
        close.TapSound = null;
        close.Clicked += popup.OnClose;
        return popup;
    }
}
