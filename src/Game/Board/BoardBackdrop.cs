using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// The current theme's board panel (<see cref="Theme.BoardBackgroundColor"/>): a rounded slab
/// under the board's grid of tiles, a little larger than it, with a thin light border. It follows
/// the grid wherever the board is laid out and draws nothing while the board is empty or the
/// theme's panel is transparent.
/// </summary>
public sealed class BoardBackdrop : Graphic
{
    /// <summary>The board whose grid the panel lies under.</summary>
    public WordBoard? Board { get; set; }

    /// <summary>How far the panel reaches beyond the grid, in the grid's units.</summary>
    public float Padding { get; set; } = 20f;

    public float CornerRadius { get; set; } = 48f;

    /// <summary>Alpha of the thin white border (relative to the panel's own alpha).</summary>
    public float BorderAlpha { get; set; } = 0.35f;

    public BoardBackdrop()
    {
        RaycastTarget = false;
    }

    /// <summary>The panel's rectangle in the grid's space, or none when there is nothing to lie under.</summary>
    public Rect? PanelRect
    {
        get
        {
            var grid = Board?.BoardContainer;
            if (grid == null || !grid.ActiveInHierarchy || Board!.GridCellSize <= 0f)
                return null;
            var rect = grid.Rect;
            if (rect.Width <= 0f || rect.Height <= 0f)
                return null;
            return new Rect(rect.X - Padding, rect.Y - Padding, rect.Width + 2f * Padding, rect.Height + 2f * Padding);
        }
    }

    public override void Draw(RenderContext context)
    {
        var color = BoardTheme.Current.BoardBackgroundColor;
        var alpha = color.A * Color.A * context.Alpha;
        if (alpha <= 0.001f || PanelRect is not { } rect || Board?.BoardContainer is not { } grid)
            return;
        var radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2f);
        var transform = grid.LocalToWorld;
        context.Renderer.DrawQuad(new QuadCommand { Transform = transform, Rect = rect, Color = color with { A = alpha }, Radii = new Vector4(radius) });
        if (BorderAlpha > 0f)
        {
            context.Renderer.DrawQuad(new QuadCommand
            {
                Transform = transform,
                Rect = rect,
                Color = Color.White with { A = BorderAlpha * alpha },
                Radii = new Vector4(radius),
                Outline = 3f,
            });
        }
    }

    public override bool HitTest(Vector2 worldPoint) => false;
}
