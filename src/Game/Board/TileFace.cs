using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// A rounded shape drawn from its one colour, so a colour or alpha tween of the graphic moves the
/// whole look: a soft shadow of stacked translucent layers, a darker edge showing below a shorter
/// face, a face gradient lighter at the top, a white highlight band over the upper third and a
/// thin white border. Tiles, the wheel's letter circles and the banner pill are drawn with it.
/// </summary>
public sealed class TileFace : Graphic
{
    private static readonly Color White = Color.White;

    /// <summary>Corner radius in local units; half the shorter side makes a circle or a pill.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Height of the darker edge left visible below the face; 0 draws a flat shape.</summary>
    public float Depth { get; set; }

    /// <summary>How far the top of the face is mixed towards white (0 = flat colour).</summary>
    public float FaceLighten { get; set; } = 0.25f;

    /// <summary>Factor applied to the colour's channels for the edge.</summary>
    public float EdgeDarken { get; set; } = 0.83f;

    /// <summary>Alpha of the face, edge and shadow relative to the colour (a glass disc draws below 1).</summary>
    public float FillAlpha { get; set; } = 1f;

    /// <summary>Alpha at the top of the white highlight band (0 = none).</summary>
    public float HighlightAlpha { get; set; } = 0.3f;

    /// <summary>Alpha of the thin white border (0 = none).</summary>
    public float BorderAlpha { get; set; } = 0.25f;

    public float BorderWidth { get; set; } = 2f;

    /// <summary>Number of stacked shadow layers (0 = no shadow).</summary>
    public int ShadowLayers { get; set; }

    /// <summary>How far the shadow sits below the shape.</summary>
    public float ShadowOffset { get; set; } = 8f;

    /// <summary>How far the largest shadow layer reaches past the shape.</summary>
    public float ShadowSpread { get; set; } = 10f;

    /// <summary>Tint of the shadow (the theme's dark colour, never black); its alpha is the shadow's strength.</summary>
    public Color ShadowColor { get; set; } = new(0.23f, 0.18f, 0.36f, 0.3f);

    public override void Draw(RenderContext context)
    {
        var alpha = Color.A * context.Alpha;
        if (alpha <= 0.001f)
            return;
        var transform = Node.LocalToWorld;
        var rect = Node.Rect;
        var radius = Math.Clamp(CornerRadius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var fill = alpha * FillAlpha;
        var renderer = context.Renderer;

        DrawShadow(renderer, transform, rect, radius, fill);

        var depth = Math.Clamp(Depth, 0f, rect.Height / 2f);
        if (depth > 0f)
        {
            var edge = new Color(Color.R * EdgeDarken, Color.G * EdgeDarken, Color.B * EdgeDarken, fill);
            renderer.DrawQuad(Quad(transform, rect, radius, edge));
        }

        var face = new Rect(rect.X, rect.Y + depth, rect.Width, rect.Height - depth);
        var faceRadius = Math.Min(radius, Math.Min(face.Width, face.Height) / 2f);
        var top = Color.Lerp(Color, White, FaceLighten) with { A = fill };
        var faceQuad = Quad(transform, face, faceRadius, Color with { A = fill });
        if (FaceLighten > 0f)
        {
            faceQuad.Gradient = GradientDirection.Vertical;
            faceQuad.GradientColor = top;
        }

        renderer.DrawQuad(faceQuad);

        if (HighlightAlpha > 0f)
        {
            // The band is concentric with the face (inset, same corner centres), so on a circle or
            // a pill it grows to the whole inset shape instead of poking out at the top corners.
            var inset = Math.Min(BorderWidth + 2f, Math.Min(face.Width, face.Height) / 4f);
            var bandRadius = Math.Max(0f, faceRadius - inset);
            var bandHeight = Math.Clamp(Math.Max(face.Height / 3f, 2f * bandRadius), 0f, face.Height - 2f * inset);
            var band = new Rect(face.X + inset, face.YMax - inset - bandHeight, face.Width - 2f * inset, bandHeight);
            renderer.DrawQuad(new QuadCommand
            {
                Transform = transform,
                Rect = band,
                Color = White with { A = 0f },
                Gradient = GradientDirection.Vertical,
                GradientColor = White with { A = HighlightAlpha * alpha },
                Radii = new Vector4(Math.Min(bandRadius, bandHeight / 2f)),
            });
        }

        if (BorderAlpha > 0f && BorderWidth > 0f)
        {
            var border = Quad(transform, face, faceRadius, White with { A = BorderAlpha * alpha });
            border.Outline = BorderWidth;
            renderer.DrawQuad(border);
        }
    }

    // Layers shrink from the widest and all sit lower than the shape, so the middle is darkest.
    private void DrawShadow(IRenderer renderer, Matrix3x2 transform, Rect rect, float radius, float fill)
    {
        var layers = ShadowLayers;
        if (layers <= 0 || ShadowColor.A <= 0f)
            return;
        var layerColor = ShadowColor with { A = ShadowColor.A * fill / layers };
        for (var k = 0; k < layers; k++)
        {
            var grow = ShadowSpread * (1f - k / (float)layers);
            var layer = new Rect(rect.X - grow, rect.Y - grow - ShadowOffset, rect.Width + 2 * grow, rect.Height + 2 * grow);
            renderer.DrawQuad(Quad(transform, layer, radius + grow, layerColor));
        }
    }

    private static QuadCommand Quad(Matrix3x2 transform, Rect rect, float radius, Color color) => new()
    {
        Transform = transform,
        Rect = rect,
        Color = color,
        Radii = new Vector4(radius),
    };
}
