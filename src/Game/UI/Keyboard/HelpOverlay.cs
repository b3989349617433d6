using System.Numerics;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// The key help: a card over a dim listing what each key does. It is a keyboard layer while it
/// shows, so nothing below hears the keys; Escape, F1, "?" or a click anywhere closes it.
/// </summary>
public sealed class HelpOverlay : Component, IKeyHandler
{
    /// <summary>The help's lines, by term, in the order they show.</summary>
    public static readonly string[] LineTerms =
    [
        "help/spell", "help/enter", "help/backspace", "help/escape", "help/shuffle", "help/hints",
        "help/bonuswords", "help/targethint", "help/tab", "help/help",
    ];

    public int KeyPriority => 10;

    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Builds the help (hidden) under <paramref name="parent"/>, stretched over it.</summary>
    public static HelpOverlay Build(Node parent)
    {
        var node = parent.AddChild("KeyHelp").Stretch();
        node.AddComponent<KeyboardLayer>();
        node.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.8f), RaycastTarget = true });
        var help = node.AddComponent<HelpOverlay>();
        node.AddComponent(new ClickToClose { Help = help });

        const float lineHeight = 74f;
        var card = UiKit.Panel(node, "Card", new Vector2(960f, 260f + lineHeight * LineTerms.Length));
        var face = card.Find("Face")!;
        var title = UiKit.Text(face, "Title", string.Empty, 60f, UiPalette.DarkText);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.AnchoredPosition = new Vector2(0f, -80f);
        TermText.Bind(title, "help/title");
        for (var i = 0; i < LineTerms.Length; i++)
        {
            var line = UiKit.Text(face, "Line" + i, string.Empty, 38f, UiPalette.DarkText);
            line.HorizontalAlignment = HorizontalTextAlignment.Left;
            line.Node.AnchorMin = line.Node.AnchorMax = new Vector2(0.5f, 1f);
            line.Node.SizeDelta = new Vector2(860f, lineHeight);
            line.Node.AnchoredPosition = new Vector2(0f, -180f - i * lineHeight);
            line.AutoSize = true;
            line.MaxFontSize = 38f;
            line.MinFontSize = 24f;
            TermText.Bind(line, LineTerms[i]);
        }

        node.SetActive(false);
        return help;
    }

    /// <summary>Opens the help, or closes it when it shows.</summary>
    public void Toggle() => Node.SetActive(!Node.ActiveSelf);

    public bool OnKeyDown(Key key)
    {
        if (key is Key.Escape or Key.F1)
            Node.SetActive(false);
        return true;
    }

    public bool OnText(int codepoint)
    {
        if (codepoint == '?')
            Node.SetActive(false);
        return true;
    }

    // A click anywhere on the help closes it.
    private sealed class ClickToClose : Component, IPointerClickHandler
    {
        public required HelpOverlay Help { get; init; }

        public void OnPointerClick(PointerEvent e) => Help.Node.SetActive(false);
    }
}
