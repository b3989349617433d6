using Engine;

namespace VeltraneLab;

/// <summary>
/// The game's application icon (desktop entry, installer, window): a raised tile in the dusk
/// colours holding a white letter wheel whose coral trail joins four of its letters, under a row
/// of three gold board tiles.
/// </summary>
public static class AppIcon
{
    public const int DefaultSize = 256;

    public static Texture Draw(int size = DefaultSize)
    {
        var canvas = new PixelCanvas(size, size, "app-icon");
        using var pen = new IconPen(canvas);
        var tile = pen.Box(4, 4, 92, 92, 22);
        pen.Raised(dy => pen.Box(4, 4 + dy, 92, 92 - dy, 22),
            pen.Vertical(4, 96, IconPen.Hex("#2B8A9C"), IconPen.Hex("#62B9B6"), IconPen.Hex("#FFD3AC"), IconPen.Hex("#FFB08F")), IconPen.Hex("#7A6FA8"), 4);
        pen.Shine(tile, 4, 40, 0.3f);

        // Three board tiles, gold, side by side near the top.
        for (var i = 0; i < 3; i++)
        {
            var x = 22 + i * 20;
            pen.Raised(dy => pen.Box(x, 12 + dy, 17, 17, 4), pen.Vertical(12, 29, IconPen.Hex("#FFE27A"), IconPen.Hex("#FFC233")), IconPen.Hex("#F29A1F"), 2);
        }

        // The wheel: a white disc with five letter dots; the trail joins four of them.
        pen.Fill(pen.Circle(50, 63, 29), Color.White.WithAlpha(0.92f));
        (float X, float Y)[] dots = [(50, 44), (67, 56), (61, 77), (39, 77), (33, 56)];
        pen.Fill(pen.Line(5, dots[4].X, dots[4].Y, dots[0].X, dots[0].Y, dots[1].X, dots[1].Y, dots[2].X, dots[2].Y), IconPen.Hex("#FF6F47"));
        for (var i = 0; i < dots.Length; i++)
        {
            var (x, y) = dots[i];
            var joined = i != 3;
            pen.Fill(pen.Circle(x, y, joined ? 7 : 6), joined ? IconPen.Hex("#FF6F47") : IconPen.Hex("#C9CADB"));
        }

        return canvas.Texture;
    }
}
