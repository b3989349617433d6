using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The showcase popup: a deep dim, and a white card with the tip and a "Got it!" button that the popup places above the lifted controls.</summary>
public static class TutorialShowcasePopupBuilder
{
    private static readonly Vector2 CardSize = new(880f, 390f);

    /// <param name="parent">The popups' node.</param>
    /// <param name="hintsSource">The game screen's holder of the side buttons, where controls go back to.</param>
    public static TutorialShowcasePopup Build(Node parent, Node? hintsSource)
    {
        var popup = new TutorialShowcasePopup { HintsSourceContainer = hintsSource, BackgroundAlpha = 0.78f };
        var face = PopupParts.Create(parent, popup, CardSize);

        var tip = UiKit.Text(face, "Tip", string.Empty, 46f, UiPalette.DarkText);
        tip.Node.AnchorMin = tip.Node.AnchorMax = new Vector2(0.5f, 1f);
        tip.Node.SizeDelta = new Vector2(780f, 190f);
        tip.Node.AnchoredPosition = new Vector2(0f, -128f);
        tip.WordWrap = true;
        tip.AutoSize = true;
        tip.MaxFontSize = 44f;
        tip.MinFontSize = 28f;
        popup.TipText = tip.Node.AddComponent<LocalizedLabel>();

        var button = UiKit.RaisedButton(face, "CloseButton", new Vector2(400f, 112f), RaisedColors.Green, string.Empty, 48f);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 0f);
        button.Node.AnchoredPosition = new Vector2(0f, 88f);
        TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, "tutorial/gotit");
        button.TapSound = null;
        button.Clicked += popup.OnClose;
        button.Node.AddComponent<DefaultButton>();
        return popup;
    }
}
