using System.Numerics;
using System.Text.Json;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A gallery for screenshots of the effects: every background effect in a cell of a 4 x 3 grid,
/// coloured like the first theme that uses it, and a twelfth cell with a looping coin flight, the
/// three hint effects and the coin burst. Each cell is a whole 1080 x 1920 canvas scaled down,
/// so the effects look as they do in the game. One effect (or, with <see cref="VFXNames.None"/>,
/// the coin cell) can be shown alone over the whole canvas instead.
/// </summary>
public sealed class EffectsGalleryScene : ISceneBuilder
{
    /// <summary>The name to register and load the gallery under.</summary>
    public const string Name = "EffectsGallery";

    private const int Columns = 4;
    private const int Rows = 3;
    private const float Margin = 12;
    private const float Gap = 8;
    private const float TitleHeight = 120;
    private const float CaptionHeight = 64;

    private static readonly Vector2 Canvas = new(1080, 1920);
    private static readonly Color Backdrop = Color.FromHex("#1B1530");

    private readonly ThemeSettings? _themes;
    private readonly VFXNames? _only;
    private readonly VfxSprites? _sprites;

    /// <param name="themes">Themes whose colours and skies the cells take; none uses each effect's own look on a night sky.</param>
    /// <param name="only">One effect to show alone over the whole canvas; <see cref="VFXNames.None"/> shows the coin cell alone.</param>
    /// <param name="sprites">Particle pictures of the procedural art, if painted.</param>
    public EffectsGalleryScene(ThemeSettings? themes = null, VFXNames? only = null, VfxSprites? sprites = null)
    {
        _themes = themes;
        _only = only;
        _sprites = sprites;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var page = scene.Add("Gallery");
        page.Anchor = new Vector2(0.5f, 0.5f);
        page.SizeDelta = Canvas;
        page.AddComponent(new Image { Color = Backdrop, RaycastTarget = false });
        if (_only is { } only)
        {
            var cell = Cell(page, only, new Vector2(0, Canvas.Y), Canvas, caption: false);
            Fill(cell, only);
            yield break;
        }

        var title = Text(page, "Title", "Effects", 64);
        title.Node.AnchorMin = new Vector2(0, 1);
        title.Node.AnchorMax = new Vector2(1, 1);
        title.Node.Pivot = new Vector2(0.5f, 1);
        title.Node.SizeDelta = new Vector2(0, TitleHeight);

        var size = new Vector2(
            (Canvas.X - 2 * Margin - (Columns - 1) * Gap) / Columns,
            (Canvas.Y - TitleHeight - 2 * Margin - (Rows - 1) * Gap) / Rows);
        var names = BackgroundVfxBuilder.Effects.Append(VFXNames.None).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var topLeft = new Vector2(Margin + column * (size.X + Gap), Canvas.Y - TitleHeight - Margin - row * (size.Y + Gap));
            Fill(Cell(page, names[i], topLeft, size, caption: true), names[i]);
            yield return null;
        }
    }

    // A clipped cell at a top-left corner (y up) holding a whole canvas scaled to fit above its caption.
    private Node Cell(Node page, VFXNames name, Vector2 topLeft, Vector2 size, bool caption)
    {
        var cell = page.AddChild(name == VFXNames.None ? "CoinFlight" : name.ToString());
        cell.AnchorMin = cell.AnchorMax = Vector2.Zero;
        cell.Pivot = new Vector2(0, 1);
        cell.AnchoredPosition = topLeft;
        cell.SizeDelta = size;
        cell.AddComponent(new Image { Color = Color.FromHex("#2A2346"), CornerRadius = caption ? 24 : 0, RaycastTarget = false });

        var room = caption ? size - new Vector2(0, CaptionHeight) : size;
        var screen = cell.AddChild("Screen");
        screen.AnchorMin = screen.AnchorMax = new Vector2(0.5f, 1);
        screen.Pivot = new Vector2(0.5f, 1);
        screen.SizeDelta = Canvas;
        var scale = MathF.Min(room.X / Canvas.X, room.Y / Canvas.Y);
        screen.LocalScale = new Vector3(scale, scale, 1);
        screen.AddComponent<Mask>();
        if (caption)
        {
            var label = Text(cell, "Caption", name == VFXNames.None ? "Coins & hints" : name.ToString(), 30);
            label.Node.AnchorMin = Vector2.Zero;
            label.Node.AnchorMax = new Vector2(1, 0);
            label.Node.Pivot = new Vector2(0.5f, 0);
            label.Node.SizeDelta = new Vector2(0, CaptionHeight);
        }

        return screen;
    }

    private void Fill(Node screen, VFXNames name)
    {
        var theme = name == VFXNames.None ? null : _themes?.Themes.Find(t => t.BackgroundVfx == name);
        Sky(screen, theme);
        if (name == VFXNames.None)
        {
            EffectsGalleryDemo.Build(screen);
            return;
        }

        var item = BackgroundVfxBuilder.Build(screen, name, _sprites);
        if (theme != null)
            item.UpdateRender(theme);
        item.Node.SetActive(true);
    }

    // The theme's painted background when there is one, else a gradient of its sky colours.
    private static void Sky(Node screen, Theme? theme)
    {
        var sky = screen.AddChild("Sky").Stretch();
        if (theme?.BackgroundSprite?.Texture is { } picture)
        {
            sky.AddComponent(new Image { Picture = picture, RaycastTarget = false });
            return;
        }

        var (top, bottom) = SkyColors(theme);
        sky.AddComponent(new Image { RaycastTarget = false });
        sky.AddComponent(new GradientEffect { StartColor = top, EndColor = bottom });
    }

    private static (Color Top, Color Bottom) SkyColors(Theme? theme)
    {
        if (theme?.BackgroundSprite?.Elements.TryGetValue("Sky", out var sky) == true && sky.ValueKind == JsonValueKind.Array && sky.GetArrayLength() >= 2
            && Color.TryParseHex(sky[0].GetString(), out var top) && Color.TryParseHex(sky[sky.GetArrayLength() - 1].GetString(), out var bottom))
            return (top, bottom);
        if (theme != null)
            return (theme.CommonGradient.StartColor, theme.CommonGradient.EndColor);
        return (Color.FromHex("#0B1030"), Color.FromHex("#2E2F6E"));
    }

    private static Label Text(Node parent, string name, string text, float size) =>
        parent.AddChild(name).AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = Color.White,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            CapHeightCentering = true,
            WordWrap = false,
            RaycastTarget = false,
        });
}
