using System.Numerics;
using Engine;
using VeltraneLab;

namespace Veltrane;

/// <summary>
/// The consent dialog's template "GDPRCanvas": a white card on a dimmed window with the welcome
/// title, the description (rich text with its two links) and the accept button, in reference
/// units of the dialog's own surface. Text elements in order: welcome, description, the accept
/// button's shadow copy, the accept button's text.
/// </summary>
public static class GDPRCanvasBuilder
{
    public const string TemplateName = "GDPRCanvas";

    private static readonly Vector2 CardSize = new(410f, 330f);

    /// <summary>Builds the dialog at the top of the world's surviving nodes.</summary>
    public static GDPRCanvas Build(World world)
    {
        var root = VeltraneManager.PersistentNode(world, TemplateName);
        root.Stretch();
        root.AddComponent<DontDestroyGDPR>();
        var canvas = root.AddComponent(new GDPRCanvas());

        var dim = root.AddChild("Dim").Stretch();
        dim.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(0.72f) });

        var surface = root.AddChild("Surface");
        surface.AnchorMin = surface.AnchorMax = surface.Pivot = new Vector2(0.5f, 0.5f);
        canvas.Surface = surface;

        var card = UiKit.Panel(surface, "Card", CardSize, radius: 28f);
        var face = card.Find("Face")!;

        var welcome = UiKit.Text(face, "Welcome", string.Empty, 34f, UiPalette.DarkText);
        welcome.Node.AnchorMin = welcome.Node.AnchorMax = new Vector2(0.5f, 1f);
        welcome.Node.SizeDelta = new Vector2(370f, 52f);
        welcome.Node.AnchoredPosition = new Vector2(0f, -48f);
        welcome.AutoSize = true;
        welcome.MaxFontSize = 34f;
        welcome.MinFontSize = 20f;
        canvas.Texts.Add(welcome);

        var description = UiKit.Text(face, "Description", string.Empty, 19f, UiPalette.MutedText);
        description.Node.SizeDelta = new Vector2(360f, 150f);
        description.Node.AnchoredPosition = new Vector2(0f, 18f);
        description.WordWrap = true;
        description.RichText = true;
        description.AutoSize = true;
        description.MaxFontSize = 19f;
        description.MinFontSize = 12f;
        description.LineSpacing = 1.15f;
        description.RaycastTarget = true;
        description.Node.AddComponent(new OpenHyperlinks { Text = description });
        canvas.Texts.Add(description);

        var button = UiKit.RaisedButton(face, "AcceptButton", new Vector2(250f, 66f), RaisedColors.Green, string.Empty, 28f);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 0f);
        button.Node.AnchoredPosition = new Vector2(0f, 62f);
        var label = button.Node.Find("Face/Label")!.GetComponent<Label>()!;
        var shadow = UiKit.Text(label.Node.Parent!, "LabelShadow", string.Empty, 28f, RaisedColors.Green.Edge.WithAlpha(0.55f));
        shadow.Node.Stretch();
        shadow.Node.SizeDelta = label.Node.SizeDelta;
        shadow.Node.AnchoredPosition = new Vector2(0f, -2.5f);
        shadow.Node.SetAsFirstSibling();
        shadow.AutoSize = true;
        shadow.MaxFontSize = 28f;
        shadow.MinFontSize = 14f;
        canvas.Texts.Add(shadow);
        canvas.Texts.Add(label);
        canvas.Buttons.Add(button);
        return canvas;
    }
}
