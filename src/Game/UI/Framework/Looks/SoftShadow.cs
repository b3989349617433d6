using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// A soft drop shadow under its node's rectangle: a stack of translucent rounded rectangles, each a
/// little smaller than the one before, offset downwards and tinted with <see cref="Graphic.Color"/>
/// (a theme's dark colour, never black). The centre reaches <see cref="Opacity"/>; the edge fades out
/// over <see cref="Spread"/> units. Takes the pointer over the node's rectangle like any graphic.
/// </summary>
public sealed class SoftShadow : Graphic
{
    private Theme? _tintedFor;
    private Color _themeTint;

    public SoftShadow()
    {
        Color = UiPalette.DarkText;
    }

    /// <summary>Number of stacked rectangles.</summary>
    public int Layers { get; set; } = 12;

    /// <summary>How far the outermost rectangle reaches beyond the node's rectangle.</summary>
    public float Spread { get; set; } = 22f;

    /// <summary>Where the shadow sits relative to the node (y up: negative is below).</summary>
    public Vector2 Offset { get; set; } = new(0f, -14f);

    /// <summary>Corner radius of the shape that casts the shadow.</summary>
    public float CornerRadius { get; set; } = 32f;

    /// <summary>Alpha where every layer overlaps.</summary>
    public float Opacity { get; set; } = 0.3f;

    /// <summary>Tints with the current theme's dark colour instead of <see cref="Graphic.Color"/> while a theme is known.</summary>
    public bool FollowTheme { get; set; } = true;

    public override void Draw(RenderContext context)
    {
        var layers = Math.Max(1, Layers);
        // While screens slide or fade, or a popup opens or closes, two layers of the interface are drawn at once; half the layers (the same overall
        // opacity and reach, coarser steps nobody sees in motion) keep those frames as light as one screen.
        if (layers > 1 && (ScreenController.Exists() && ScreenController.Instance!.IsBusy || PopupController.Exists() && PopupController.Instance!.IsBusy))
            layers = (layers + 1) / 2;
        var tint = FollowTheme ? ThemeTint() ?? Color : Color;
        var opacity = Math.Clamp(Opacity, 0f, 0.99f) * Color.A * context.Alpha;
        if (opacity <= 0f)
            return;
        // Layers compound: each one's alpha is chosen so that all of them together give the opacity.
        var layerAlpha = 1f - MathF.Pow(1f - opacity, 1f / layers);
        var color = tint with { A = layerAlpha };
        var rect = Node.Rect;
        var transform = Node.LocalToWorld;
        for (var i = 0; i < layers; i++)
        {
            var grow = layers == 1 ? 0f : Spread * (1f - i / (layers - 1f)) - Spread * 0.35f;
            var width = rect.Width + 2f * grow;
            var height = rect.Height + 2f * grow;
            if (width <= 0f || height <= 0f)
                continue;
            var radius = Math.Max(0f, CornerRadius + grow);
            context.Renderer.DrawQuad(new QuadCommand
            {
                Transform = transform,
                Rect = new Rect(rect.X - grow + Offset.X, rect.Y - grow + Offset.Y, width, height),
                Color = color,
                Radii = new Vector4(radius),
                Uv = new Rect(0, 0, 1, 1),
                FillAmount = 1f,
            });
        }
    }

    private Color? ThemeTint()
    {
        if (!ThemeController.Exists())
            return null;
        var theme = ThemeController.Instance!.CurrentTheme;
        if (!ReferenceEquals(theme, _tintedFor))
        {
            _tintedFor = theme;
            _themeTint = UiPalette.ShadowTint(theme);
        }

        return _themeTint;
    }
}
