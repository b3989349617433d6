using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// A rectangle: a flat colour or a picture, with per-corner rounding, an optional outline ring,
/// a partial fill (bars, radial timers) and an optional <see cref="GradientEffect"/> on the same node.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    private float _fillAmount = 1f;
    private Vector4 _radii;
    private float _outline;

    /// <summary>The picture drawn in the rectangle, tinted by <see cref="Graphic.Color"/>; null draws a flat colour.</summary>
    public Texture? Picture { get; set; }

    /// <summary>The part of the picture shown (0..1, v down); the whole picture by default.</summary>
    public Rect UvRect { get; set; } = FullUv;

    /// <summary>Shrinks the drawn rectangle to the picture's proportions, centred in the node.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much is drawn, 0..1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Radial360: start angle in degrees (0 = top). Horizontal and Vertical: 0 fills from the left or
    /// bottom edge, 1 from the right or top edge.
    /// </summary>
    public float FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radii in local units: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector4 Radii
    {
        get => _radii;
        set => _radii = Vector4.Max(value, Vector4.Zero);
    }

    /// <summary>Reads the top-left radius; setting rounds all four corners alike.</summary>
    public float CornerRadius
    {
        get => _radii.X;
        set => Radii = new Vector4(value);
    }

    /// <summary>0 draws the whole shape; a positive value draws only a ring of that thickness.</summary>
    public float Outline
    {
        get => _outline;
        set => _outline = Math.Max(0f, value);
    }

    /// <summary>When true, hits follow the rounded corners and the outline ring instead of the whole rectangle.</summary>
    public bool HitTestShape { get; set; }

    /// <summary>Above 0, points where the picture's alpha (times the colour's) is below this miss.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>The rectangle actually drawn in local space (smaller than the node's when the aspect is kept).</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = Node.Rect;
            if (!PreserveAspect || Picture is not { } picture || rect.Width <= 0 || rect.Height <= 0)
                return rect;
            var uv = UvRect;
            var pictureAspect = picture.Width * Math.Abs(uv.Width) / Math.Max(1e-6f, picture.Height * Math.Abs(uv.Height));
            var size = rect.Width / rect.Height > pictureAspect
                ? new Vector2(rect.Height * pictureAspect, rect.Height)
                : new Vector2(rect.Width, rect.Width / pictureAspect);
            var min = rect.Center - size / 2;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    public override void Draw(RenderContext context)
    {
        if (FillMethod != FillMethod.None && _fillAmount <= 0f)
            return;
        var command = new QuadCommand
        {
            Transform = Node.LocalToWorld,
            Rect = DrawRect,
            Color = Tint(Color, context.Alpha),
            Radii = _radii,
            Outline = _outline,
            Texture = Picture,
            Uv = UvRect,
            Fill = FillMethod,
            FillAmount = FillMethod == FillMethod.None ? 1f : _fillAmount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
        };

        var gradient = Node.GetComponent<GradientEffect>();
        if (gradient is { Enabled: true, Direction: not GradientDirection.None })
        {
            // The quad's own colour sits at the bottom (vertical) or left (horizontal) end.
            var (first, second) = gradient.Direction == GradientDirection.Vertical
                ? (gradient.EndColor, gradient.StartColor)
                : (gradient.StartColor, gradient.EndColor);
            command.Gradient = gradient.Direction;
            command.Color = Tint(Color * first, context.Alpha);
            command.GradientColor = Tint(Color * second, context.Alpha);
        }

        if (command.Color.A <= 0f && (command.Gradient == GradientDirection.None || command.GradientColor.A <= 0f))
            return;
        context.Renderer.DrawQuad(command);
    }

    public override bool HitTest(Vector2 worldPoint)
    {
        var p = Node.InverseTransformPoint(worldPoint);
        var rect = DrawRect;
        if (!rect.Contains(p))
            return false;
        if (HitTestShape)
        {
            if (!RoundedRect.Contains(rect, _radii, p))
                return false;
            if (_outline > 0f && RoundedRect.Contains(Inset(rect, _outline), Vector4.Max(_radii - new Vector4(_outline), Vector4.Zero), p))
                return false;
        }

        return AlphaHitThreshold <= 0f || Picture is not { } picture || PictureAlpha(picture, rect, p) * Color.A >= AlphaHitThreshold;
    }

    private static Color Tint(Color color, float alpha) => color with { A = color.A * alpha };

    private static Rect Inset(Rect r, float by) =>
        new(r.X + by, r.Y + by, Math.Max(0f, r.Width - 2 * by), Math.Max(0f, r.Height - 2 * by));

    private float PictureAlpha(Texture picture, Rect rect, Vector2 p)
    {
        var uv = UvRect;
        var nx = rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0f;
        var ny = rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0f;
        var u = uv.X + nx * uv.Width;
        var v = uv.Y + (1f - ny) * uv.Height;
        var x = Math.Clamp((int)(u * picture.Width), 0, picture.Width - 1);
        var y = Math.Clamp((int)(v * picture.Height), 0, picture.Height - 1);
        return picture.Pixels[(y * picture.Width + x) * 4 + 3] / 255f;
    }
}
