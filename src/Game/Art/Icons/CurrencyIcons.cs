using Engine;

namespace VeltraneLab;

/// <summary>Icons of things the player collects: the coin, the star, the gift, the fortune wheel, bonus words.</summary>
internal static class CurrencyIcons
{
    private static readonly Color GoldLight = IconPen.Hex("#FFE27A");
    private static readonly Color Gold = IconPen.Hex("#FFC233");
    private static readonly Color GoldDark = IconPen.Hex("#F29A1F");
    private static readonly Color GoldEdge = IconPen.Hex("#D97F12");

    /// <summary>A gold coin with a raised rim and an embossed star.</summary>
    public static void Coin(IconPen pen)
    {
        pen.Fill(pen.Circle(50, 52, 46), GoldEdge);
        pen.Fill(pen.Circle(50, 50, 46), pen.Vertical(4, 96, GoldLight, Gold, GoldDark));
        // The face sits lower than the rim: its gradient runs the other way.
        pen.Fill(pen.Circle(50, 50, 36), GoldEdge);
        pen.Fill(pen.Circle(50, 51, 35), pen.Vertical(15, 86, GoldDark, Gold, GoldLight));
        pen.Fill(pen.Star(50, 53, 22, 10, 2.5f), GoldEdge, 0.6f);
        pen.Fill(pen.Star(50, 51, 22, 10, 2.5f), pen.Vertical(28, 72, IconPen.Hex("#FFF4C2"), GoldLight));
        pen.Fill(pen.Arc(50, 50, 41, 200, 250, 4.5f), Color.White, 0.6f);
    }

    /// <summary>A plump gold star with a darker lower edge and a shine.</summary>
    public static void Star(IconPen pen)
    {
        pen.Raised(dy => pen.Star(50, 53 + dy, 44, 21, 6), pen.Vertical(8, 92, GoldLight, Gold, GoldDark), GoldEdge, 4);
        pen.Fill(pen.Star(50, 53, 44, 21, 6).Intersect(pen.Circle(38, 30, 26)), Color.White, 0.3f);
    }

    /// <summary>A pink present with a gold ribbon and bow.</summary>
    public static void Gift(IconPen pen)
    {
        var pink = IconPen.Hex("#FF7EA8");
        var pinkDark = IconPen.Hex("#E8457A");
        var bowPaint = pen.Vertical(6, 40, GoldLight, GoldDark);
        // The bow: two loops and a knot, behind the lid.
        pen.Fill(pen.Line(9, 48, 30, 32, 12, 22, 20, 30, 32, 48, 30), GoldEdge);
        pen.Fill(pen.Line(9, 52, 30, 68, 12, 78, 20, 70, 32, 52, 30), GoldEdge);
        pen.Fill(pen.Line(6, 48, 29, 32, 11, 22, 19, 30, 31, 48, 29), bowPaint);
        pen.Fill(pen.Line(6, 52, 29, 68, 11, 78, 19, 70, 31, 52, 29), bowPaint);
        pen.Raised(dy => pen.Box(18, 46 + dy, 64, 44, 8), pen.Vertical(46, 90, pink, pinkDark), IconPen.Hex("#C73366"), 4);
        pen.Raised(dy => pen.Box(12, 32 + dy, 76, 18, 7), pen.Vertical(32, 50, IconPen.Hex("#FF9CC0"), pink), IconPen.Hex("#D63D70"), 3);
        pen.Fill(pen.Box(43, 32, 14, 58, 2), pen.Vertical(32, 90, GoldLight, Gold, GoldDark));
        pen.Fill(pen.Circle(50, 30, 7), pen.Vertical(23, 37, GoldLight, GoldDark));
        pen.Fill(pen.Box(24, 56, 6, 24, 3), Color.White, 0.35f);
        pen.Shine(pen.Box(12, 32, 76, 18, 7), 32, 44, 0.4f);
    }

    /// <summary>A fortune wheel: coloured sectors in a gold rim with lights, a hub and a red pointer.</summary>
    public static void Wheel(IconPen pen)
    {
        string[] sectors = ["#F2475A", "#FF9A6B", "#FFD84D", "#5CC46A", "#38C6C9", "#3D8BF2", "#8C6CF2", "#FF7EA8"];
        pen.Fill(pen.Circle(50, 54, 45), GoldEdge);
        pen.Fill(pen.Circle(50, 52, 45), pen.Vertical(7, 97, GoldLight, Gold, GoldDark));
        for (var i = 0; i < sectors.Length; i++)
        {
            var from = (-90f - 22.5f + 45f * i) * MathF.PI / 180f;
            var to = from + MathF.PI / 4f;
            var slice = pen.Path().MoveTo(50, 52).ArcTo(50, 52, 36, from, to);
            pen.Fill(slice, IconPen.Hex(sectors[i]));
        }

        for (var i = 0; i < 8; i++)
        {
            var a = (-90f + 45f * i) * MathF.PI / 180f;
            pen.Fill(pen.Line(1.6f, 50, 52, 50 + 36 * MathF.Cos(a), 52 + 36 * MathF.Sin(a)), Color.White, 0.7f);
            pen.Fill(pen.Circle(50 + 40.5f * MathF.Cos(a + MathF.PI / 8f), 52 + 40.5f * MathF.Sin(a + MathF.PI / 8f), 2.4f), IconPen.Hex("#FFF8DC"));
        }

        pen.Fill(pen.Circle(50, 52, 36).Subtract(pen.Circle(50, 52, 30)), Color.Black, 0.08f);
        pen.Fill(pen.Circle(50, 52, 10), pen.Vertical(42, 62, GoldLight, GoldDark));
        pen.Fill(pen.Circle(50, 52, 5), Color.White);
        var pointer = pen.Polygon(40, 2, 60, 2, 50, 20);
        pen.Fill(pen.Rounded(pointer, 2.5f, 40, 2, 60, 2, 50, 20), pen.Vertical(0, 22, IconPen.Hex("#FF6B7A"), IconPen.Hex("#D93347")));
    }

    /// <summary>Bonus words: a gold star inside an orange ring.</summary>
    public static void BonusWords(IconPen pen)
    {
        pen.Fill(pen.Circle(50, 50, 45).Subtract(pen.Circle(50, 50, 36)), pen.Vertical(5, 95, IconPen.Hex("#FFB347"), IconPen.Hex("#F27A1F")));
        pen.Fill(pen.Arc(50, 50, 40.5f, 195, 245, 3.5f), Color.White, 0.55f);
        pen.Raised(dy => pen.Star(50, 53 + dy, 27, 13, 3.5f), pen.Vertical(24, 78, GoldLight, Gold, GoldDark), GoldEdge, 3);
        pen.Fill(pen.Star(50, 53, 27, 13, 3.5f).Intersect(pen.Circle(42, 38, 15)), Color.White, 0.3f);
    }
}
