/*
 * Builds the card that shows a word with its definition as a node tree under the game screen's
 * content node: shadow and card face first, then title and definition texts. The returned view
 * gets the board, the definitions, the group and both texts.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Builds the word-definition card between the game screen's top bar and its board.</summary>
public static class WordDefinitionBuilder
{
    public const string Name = "WordDefinition";

    public static WordDefinitionView Build(GameScreen screen, WordDefinitions definitions)
    {
        var content = screen.Node.Find(GameScreenBuilder.ContentName)!;
        // At x = 540 the anchor is the top centre, so the position works out as (0, -222).
        var node = GameScreenLayout.At(content.AddChild(Name), GameScreenLayout.Width / 2f, 222f);
        node.SizeDelta = new Vector2(960f, 148f);
        var group = node.AddComponent(new AlphaGroup { BlocksInput = false, Interactable = false });
        node.AddChild("Shadow").Stretch().AddComponent(new SoftShadow { CornerRadius = 36f, Spread = 14f, Offset = new Vector2(0f, -8f) });
        node.AddChild("Card").Stretch().AddComponent(new Image { Color = Color.White.WithAlpha(0.96f), CornerRadius = 36f, RaycastTarget = false });

        var title = UiKit.Text(node, "Word", string.Empty, 40f, UiPalette.DarkText);
        title.Node.AnchorMin = new Vector2(0f, 1f);
        title.Node.AnchorMax = Vector2.One;
        title.Node.Pivot = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(-64f, 48f);
        title.Node.AnchoredPosition = new Vector2(0f, -14f);

        var text = UiKit.Text(node, "Definition", string.Empty, 32f, UiPalette.DarkText);
        text.Node.Stretch();
        // On a stretched node these are insets: 960 x 148 leaves 896 x 72. Moved down 26 about a
        // centred pivot, the text starts 64 below the top, just clear of the title, which ends at
        // 14 + 48 = 62.
        text.Node.SizeDelta = new Vector2(-64f, -76f);
        text.Node.AnchoredPosition = new Vector2(0f, -26f);
        text.WordWrap = true;
        text.AutoSize = true;
        text.MaxFontSize = 32f;
        text.MinFontSize = 22f;

        // The screen's WordBoard must be set before Build runs, since the view takes it here.
        return node.AddComponent(new WordDefinitionView { Board = screen.WordBoard!, Definitions = definitions, Group = group, Title = title, Text = text });
    }
}
