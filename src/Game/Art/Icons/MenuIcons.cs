using Engine;

namespace VeltraneLab;

/// <summary>Icons of the menus: shop bag, levels grid, theme palette, calendar.</summary>
internal static class MenuIcons
{
    /// <summary>An orange shopping bag with a white star.</summary>
    public static void Shop(IconPen pen)
    {
        pen.Fill(pen.Arc(50, 36, 16, 180, 360, 7), IconPen.Hex("#D9502F"));
        pen.Fill(pen.Line(7, 34, 36, 34, 44).Union(pen.Line(7, 66, 36, 66, 44)), IconPen.Hex("#D9502F"));
        pen.Raised(dy => pen.Box(14, 36 + dy, 72, 54, new CornerRadii(8, 8, 14, 14)),
            pen.Vertical(36, 90, IconPen.Hex("#FF9A6B"), IconPen.Hex("#FF6F47")), IconPen.Hex("#D9502F"), 4);
        pen.Shine(pen.Box(14, 36, 72, 54, new CornerRadii(8, 8, 14, 14)), 36, 56, 0.35f);
        pen.Fill(pen.Star(50, 64, 15, 7, 2), Color.White);
    }

    /// <summary>Four rounded tiles in two blues.</summary>
    public static void Levels(IconPen pen)
    {
        var dark = pen.Vertical(10, 90, IconPen.Hex("#4F9BFF"), IconPen.Hex("#2A6FE0"));
        var light = pen.Vertical(10, 90, IconPen.Hex("#9CC6FF"), IconPen.Hex("#6FA8F5"));
        pen.Fill(pen.Box(10, 10, 36, 36, 9), dark);
        pen.Fill(pen.Box(54, 10, 36, 36, 9), light);
        pen.Fill(pen.Box(10, 54, 36, 36, 9), light);
        pen.Fill(pen.Box(54, 54, 36, 36, 9), dark);
    }

    /// <summary>A painter's palette with five colour dabs.</summary>
    public static void Themes(IconPen pen)
    {
        var board = pen.Circle(50, 50, 44).Subtract(pen.Circle(70, 70, 11));
        pen.Fill(board.Intersect(pen.Circle(50, 53, 44)), IconPen.Hex("#E0B77E"));
        pen.Fill(pen.Circle(50, 50, 44).Subtract(pen.Circle(70, 70, 11)).Intersect(pen.Circle(50, 48, 44)), pen.Vertical(6, 94, IconPen.Hex("#FCE6C2"), IconPen.Hex("#F2CF98")));
        (float X, float Y, string Color)[] dabs = [(30, 40, "#F2475A"), (45, 25, "#FFC233"), (64, 30, "#3BB14F"), (28, 62, "#3D8BF2"), (47, 73, "#8C6CF2")];
        foreach (var (x, y, color) in dabs)
            pen.Fill(pen.Circle(x, y, 8), IconPen.Hex(color));
    }

    /// <summary>A calendar page with a red header and two binder rings (the day's number is written over it).</summary>
    public static void Calendar(IconPen pen)
    {
        pen.Raised(dy => pen.Box(12, 18 + dy, 76, 72, 12), pen.Vertical(18, 90, Color.White, IconPen.Hex("#F1F3F8")), IconPen.Hex("#D5DAE5"), 4);
        pen.Fill(pen.Box(12, 18, 76, 24, new CornerRadii(12, 12, 0, 0)), pen.Vertical(18, 42, IconPen.Hex("#FF6B7A"), IconPen.Hex("#E0364B")));
        pen.Fill(pen.Line(7, 34, 12, 34, 24).Union(pen.Line(7, 66, 12, 66, 24)), IconPen.Hex("#A32536"));
    }
}
