/*
 * Draws the hint button icons and the video camera as layers of filled shapes in the pen's 100 x
 * 100 design space. Each public method paints back to front onto the pen it is given, so moving a
 * call changes what is hidden. Parts that should share one gradient are either joined with Union
 * or filled with the same paint. Shuffle builds its arrows from Arrow and Curve, and reuses Curve
 * at a greater width to cut the gap where they cross.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Icons of the hint buttons: light bulb, target, bomb, shuffle, and the video camera.</summary>
internal static class HintIcons
{
    /// <summary>The single hint: a glowing yellow light bulb on a grey screw base.</summary>
    public static void SingleHint(IconPen pen)
    {
        pen.Glow(50, 38, 38, IconPen.Hex("#FFE27A").WithAlpha(0.6f));
        // side and low locate the ends of the glass arc, 36 degrees below the horizontal: about
        // 25.1 across from the centre and y 53.2. The last curve of the path returns to the left
        // end, so the outline closes without a step.
        var side = 31 * MathF.Cos(MathF.PI * 0.2f);
        var low = 35 + 31 * MathF.Sin(MathF.PI * 0.2f);
        var glass = pen.Path().MoveToArc(50, 35, 31, MathF.PI * 0.8f, MathF.PI * 2.2f)
            .QuadTo(65, 60, 64, 68).LineTo(36, 68).QuadTo(35, 60, 50 - side, low);
        pen.Fill(glass, pen.Vertical(4, 68, IconPen.Hex("#FFF1A8"), IconPen.Hex("#FFD23F"), IconPen.Hex("#F5A623")));
        // The filament's feet stop at y 66, where the base begins; the base is drawn later and
        // covers their round caps.
        pen.Fill(pen.Line(4.5f, 43, 66, 43, 46, 50, 39, 57, 46, 57, 66), IconPen.Hex("#F29A1F"), 0.85f);
        pen.Fill(pen.Arc(50, 35, 22, 195, 250, 6), Color.White, 0.75f);
        // One gradient for two of the rings, so the shading carries on down the base. The four
        // boxes are all centred on x 50 and overlap by 1 or 2 units, so no gap shows between them.
        var metal = pen.Vertical(66, 96, IconPen.Hex("#B8C1D1"), IconPen.Hex("#7D889E"));
        pen.Fill(pen.Box(34, 66, 32, 10, 5), metal);
        pen.Fill(pen.Box(35.5f, 75, 29, 9, 4.5f), IconPen.Hex("#8A94A8"));
        pen.Fill(pen.Box(37, 83, 26, 8, 4), metal);
        pen.Fill(pen.Box(43, 89, 14, 8, 4), IconPen.Hex("#5F6A80"));
    }

    /// <summary>The target hint: a red crosshair.</summary>
    public static void TargetHint(IconPen pen)
    {
        var red = pen.Vertical(8, 92, IconPen.Hex("#FF5F6E"), IconPen.Hex("#E0364B"));
        // The inner circle is cut out before the arms and dot are added; cutting it afterwards
        // would remove the dot and trim the arms. The arms reach within 16 units of the centre,
        // caps included, which leaves 7.5 clear around the dot.
        var sight = pen.Circle(50, 50, 30).Subtract(pen.Circle(50, 50, 22))
            .Union(pen.Line(8, 50, 8, 50, 30)).Union(pen.Line(8, 50, 70, 50, 92))
            .Union(pen.Line(8, 8, 50, 30, 50)).Union(pen.Line(8, 70, 50, 92, 50))
            .Union(pen.Circle(50, 50, 8.5f));
        pen.Fill(sight, red);
    }

    /// <summary>The multi hint: a round navy bomb with a lit fuse.</summary>
    public static void MultiHint(IconPen pen)
    {
        var navy = IconPen.Hex("#2B3E66");
        // Fuse, cap and ball go in this order so that the cap hides the start of the fuse and the
        // ball hides the foot of the cap.
        pen.Fill(pen.Line(4.5f, 66, 30, 72, 20, 80, 16), IconPen.Hex("#C9A27A"));
        var cap = pen.Polygon(58, 31, 68, 21, 77, 30, 67, 40);
        pen.Fill(pen.Rounded(cap, 2, 58, 31, 68, 21, 77, 30, 67, 40), pen.Vertical(20, 40, IconPen.Hex("#6B7A99"), IconPen.Hex("#47546F")));
        pen.Fill(pen.Circle(44, 58, 34), pen.Linear(24, 34, 66, 90, new GradientStop(0f, IconPen.Hex("#4A5F8F")), new GradientStop(0.5f, navy), new GradientStop(1f, IconPen.Hex("#1A2645"))));
        pen.Fill(pen.Arc(44, 58, 24, 200, 255, 7), Color.White, 0.45f);
        pen.Fill(pen.Circle(26, 44, 3.5f), Color.White, 0.6f);
        // The spark: an orange burst with a yellow heart.
        pen.Glow(82, 14, 16, IconPen.Hex("#FFC233").WithAlpha(0.8f));
        // Six points give 12 corners, outer and inner by turns, in 24 floats. The array is kept
        // because both the polygon and its rounding need it. The heart has the same centre and
        // directions, so its points line up with the burst's.
        var burst = IconPen.StarPoints(82, 14, 13, 5.5f, 6);
        pen.Fill(pen.Rounded(pen.Polygon(burst), 1.2f, burst), IconPen.Hex("#FF8A3D"));
        var heart = IconPen.StarPoints(82, 14, 7, 3.5f, 6);
        pen.Fill(pen.Rounded(pen.Polygon(heart), 0.8f, heart), IconPen.Hex("#FFE27A"));
    }

    /// <summary>The shuffle: two blue arrows crossing, one passing over the other.</summary>
    public static void Shuffle(IconPen pen)
    {
        var blue = pen.Vertical(16, 84, IconPen.Hex("#4F9BFF"), IconPen.Hex("#2A6FE0"));
        var under = Arrow(pen, 10, 28, 76, 72);
        var over = Arrow(pen, 10, 72, 76, 28);
        // A transparent gap around the upper arrow where it crosses the lower one.
        var gap = Curve(pen, 10, 72, 76, 28, 19f);
        // The gap is 19 wide and the upper arrow 10, so 4.5 units stay empty on each side of it.
        pen.Fill(under.Subtract(gap), blue);
        pen.Fill(over, blue);
    }

    private static CoverageShape Arrow(IconPen pen, float x0, float y0, float x1, float y1)
    {
        var body = Curve(pen, x0, y0, x1, y1, 10f);
        var dy = y1 > y0 ? 1f : -1f;
        // The head's point lies 16 units beyond the curve's end and its back edge 2 units before
        // it, so head and line overlap. It can point straight right because Curve arrives level.
        // For an end at (76, 72) the corners are (92, 72), (74, 58) and (74, 86).
        var tip = new[] { x1 + 16, y1, x1 - 2, y1 - 14 * dy, x1 - 2, y1 + 14 * dy };
        return body.Union(pen.Rounded(pen.Polygon(tip), 2.5f, tip));
    }

    // An S-shaped line: flat at both ends, steep in the middle.
    private static CoverageShape Curve(IconPen pen, float x0, float y0, float x1, float y1, float width)
    {
        const int steps = 24;
        // 24 steps need 25 points, because both ends are included.
        var xy = new float[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            // The cast matters: integer division would give 0 for every step but the last.
            var t = i / (float)steps;
            var u = 1f - t;
            // A cubic Bézier curve whose control points lie 30 units inwards at the height of each
            // end, which keeps the ends level. At t 0.5, the curve from (10, 28) to (76, 72)
            // passes (43, 50); the mirrored one does too, so that is where the arrows cross.
            var p = u * u * u * new Vector2(x0, y0) + 3 * u * u * t * new Vector2(x0 + 30, y0) + 3 * u * t * t * new Vector2(x1 - 30, y1) + t * t * t * new Vector2(x1, y1);
            xy[i * 2] = p.X;
            xy[i * 2 + 1] = p.Y;
        }

        return pen.Line(width, xy);
    }

    /// <summary>The watch-video button: a purple video camera.</summary>
    public static void Video(IconPen pen)
    {
        var purple = pen.Vertical(26, 76, IconPen.Hex("#9C82FF"), IconPen.Hex("#6F4FE0"));
        pen.Raised(dy => pen.Box(8, 26 + dy, 60, 48, 12), purple, IconPen.Hex("#5536C4"), 3);
        // dy has to be added to every y in both point lists, or the rounding outline would stay
        // behind when the fill moves down for the edge. Rounding by 4 takes the left side to x 62,
        // inside the body that ends at 68, so the two parts join.
        pen.Raised(dy => pen.Rounded(pen.Polygon(66, 44 + dy, 90, 31 + dy, 90, 69 + dy, 66, 56 + dy), 4, 66, 44 + dy, 90, 31 + dy, 90, 69 + dy, 66, 56 + dy),
            purple, IconPen.Hex("#5536C4"), 3);
        pen.Shine(pen.Box(8, 26, 60, 48, 12), 26, 50, 0.35f);
        // The triangle's balance point is (37, 50), close to the body's centre at (38, 50).
        var play = pen.Polygon(31, 39, 31, 61, 49, 50);
        pen.Fill(pen.Rounded(play, 2.5f, 31, 39, 31, 61, 49, 50), Color.White);
    }
}
