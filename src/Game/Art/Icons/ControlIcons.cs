/*
 * Draws the control icons as layers of filled vector shapes in the pen's 100 x 100 design space.
 * Each public method takes an IconPen and paints back to front, so the order of the Fill, Raised
 * and Shine calls decides what covers what. The sound pair shares Speaker and the music pair
 * shares Notes, with colours passed in, so the on and off icons keep the same outline. Nothing is
 * kept here but a few colours; the pen holds the canvas and disposes the path shapes made through
 * it.
 */
using Engine;

namespace VeltraneLab;

/// <summary>Icons of controls: settings, sound and music switches, back, check, lock, plus, close.</summary>
internal static class ControlIcons
{
    /// <summary>
    /// The slate pair colours both the gear and the closing cross, so a change here shows in both.
    /// </summary>
    private static readonly Color Slate = IconPen.Hex("#6B7A99");
    private static readonly Color SlateDark = IconPen.Hex("#4E5A75");
    private static readonly Color Blue = IconPen.Hex("#4F9BFF");
    private static readonly Color BlueDark = IconPen.Hex("#2A6FE0");
    /// <summary>
    /// The strike-out colour of both off icons.
    /// </summary>
    private static readonly Color Red = IconPen.Hex("#F2475A");

    /// <summary>A grey-blue gear with eight rounded teeth.</summary>
    public static void Settings(IconPen pen)
    {
        const int teeth = 8;
        // Four corners per tooth, two floats each: 8 teeth give 64 floats.
        var xy = new float[teeth * 8];
        for (var i = 0; i < teeth; i++)
        {
            var a = MathF.Tau * i / teeth;
            // Each tooth is wider at its base (0.3 radians either side, radius 34) than at its tip
            // (0.2, radius 44). Teeth are about 0.785 apart, so the next one starts 0.185 after
            // this one ends and the outline never crosses itself.
            float[] angles = [a - 0.3f, a - 0.2f, a + 0.2f, a + 0.3f];
            float[] radii = [34, 44, 44, 34];
            for (var k = 0; k < 4; k++)
            {
                xy[i * 8 + k * 2] = 50 + radii[k] * MathF.Cos(angles[k]);
                xy[i * 8 + k * 2 + 1] = 50 + radii[k] * MathF.Sin(angles[k]);
            }
        }

        // Rounding adds 3 units, taking the tips to about radius 47, still inside the canvas. The
        // hole is subtracted last so that it cuts through the teeth polygon and the disc alike.
        var gear = pen.Rounded(pen.Polygon(xy), 3, xy).Union(pen.Circle(50, 50, 36)).Subtract(pen.Circle(50, 50, 14));
        pen.Fill(gear, pen.Vertical(4, 96, IconPen.Hex("#8491AE"), Slate, SlateDark));
    }

    public static void SoundOn(IconPen pen)
    {
        Speaker(pen, Blue, BlueDark);
        // Both waves are centred at (52, 50) and open to the right. With width 7 the inner one
        // ends at x 71.5 and the outer starts at 79.5, leaving a gap of 8.
        pen.Fill(pen.Arc(52, 50, 16, -45, 45, 7), pen.Vertical(30, 70, Blue, BlueDark));
        pen.Fill(pen.Arc(52, 50, 31, -48, 48, 7), pen.Vertical(20, 80, Blue, BlueDark));
    }

    public static void SoundOff(IconPen pen)
    {
        Speaker(pen, IconPen.Hex("#A3ADC2"), IconPen.Hex("#7D889E"));
        // The cross takes the place of the waves, right of the cone.
        pen.Fill(pen.Line(8, 66, 36, 88, 64).Union(pen.Line(8, 88, 36, 66, 64)), Red);
    }

    // A loudspeaker: a small box and its cone, facing right.
    private static void Speaker(IconPen pen, Color top, Color bottom)
    {
        var xy = new[] { 12f, 36, 26, 36, 46, 18, 46, 82, 26, 64, 12, 64 };
        // The points go in twice, once for the filled polygon and once for the outline that rounds
        // it. Rounding by 5 stretches the cone from 18..82 to 13..87, hence the gradient's ends.
        pen.Fill(pen.Rounded(pen.Polygon(xy), 5, xy), pen.Vertical(13, 87, top, bottom));
    }

    public static void MusicOn(IconPen pen) => Notes(pen, IconPen.Hex("#9C82FF"), IconPen.Hex("#6F4FE0"));

    public static void MusicOff(IconPen pen)
    {
        Notes(pen, IconPen.Hex("#A3ADC2"), IconPen.Hex("#7D889E"));
        // Wider than the red line by 2, so 1 unit of white shows on each side; it must be drawn
        // first.
        pen.Fill(pen.Line(9, 14, 14, 86, 86), Color.White);
        pen.Fill(pen.Line(7, 14, 14, 86, 86), Red);
    }

    // Two beamed eighth notes.
    private static void Notes(IconPen pen, Color top, Color bottom)
    {
        var paint = pen.Vertical(10, 90, top, bottom);
        var beam = pen.Polygon(36, 22, 80, 10, 80, 24, 36, 36);
        // Beam, stems and heads become one shape, so a single gradient runs across them without
        // seams. Each head sits 9 units left of its stem, close enough to overlap it.
        var notes = pen.Rounded(beam, 2, 36, 22, 80, 10, 80, 24, 36, 36)
            .Union(pen.Line(8, 36, 28, 36, 72)).Union(pen.Line(8, 80, 16, 80, 62))
            .Union(Head(pen, 27, 73)).Union(Head(pen, 71, 63));
        pen.Fill(notes, paint);
        pen.Fill(pen.Arc(27, 73, 7, 200, 280, 3), Color.White, 0.5f);
    }

    /// <summary>
    /// Going through pen.Shape registers the ellipse with the pen, which disposes it later.
    /// </summary>
    private static CoverageShape Head(IconPen pen, float cx, float cy) =>
        pen.Shape(pen.Path().AddEllipse(cx, cy, 13, 10, -0.35f));

    /// <summary>A left-pointing chevron.</summary>
    public static void Back(IconPen pen) =>
        pen.Fill(pen.Line(15, 62, 18, 32, 50, 62, 82), pen.Vertical(10, 90, IconPen.Hex("#35A3B5"), IconPen.Hex("#237D8F")));

    /// <summary>A white tick on a raised green disc.</summary>
    public static void Check(IconPen pen)
    {
        // Raised calls the lambda twice: with dy 4 for the edge, then with 0 for the face, which
        // spans 4 to 92 like its gradient.
        pen.Raised(dy => pen.Circle(50, 48 + dy, 44), pen.Vertical(4, 92, IconPen.Hex("#7BDE6A"), IconPen.Hex("#3BB14F")), IconPen.Hex("#2A8A3D"), 4);
        pen.Shine(pen.Circle(50, 48, 44), 4, 40, 0.3f);
        // A half-opaque copy 2 units lower, drawn first to act as the tick's shadow.
        pen.Fill(pen.Line(11, 29, 50, 43, 64, 71, 34), IconPen.Hex("#2A8A3D"), 0.5f);
        pen.Fill(pen.Line(11, 29, 48, 43, 62, 71, 32), Color.White);
    }

    /// <summary>A gold padlock with a grey shackle.</summary>
    public static void Lock(IconPen pen)
    {
        // The half circle ends at x 31 and 69, where the legs begin. The legs run to y 50, past
        // the body's top at 44, so the body drawn next hides their ends.
        var shackle = pen.Arc(50, 38, 19, 180, 360, 10).Union(pen.Line(10, 31, 38, 31, 50)).Union(pen.Line(10, 69, 38, 69, 50));
        pen.Fill(shackle, pen.Vertical(16, 50, IconPen.Hex("#C3CAD8"), IconPen.Hex("#8A94A8")));
        pen.Raised(dy => pen.Box(18, 44 + dy, 64, 48, 12), pen.Vertical(44, 92, IconPen.Hex("#FFD84D"), IconPen.Hex("#F29A1F")), IconPen.Hex("#D97F12"), 4);
        pen.Shine(pen.Box(18, 44, 64, 48, 12), 44, 64, 0.4f);
        pen.Fill(pen.Circle(50, 63, 7).Union(pen.Line(6, 50, 64, 50, 76)), IconPen.Hex("#8A5412"));
    }

    /// <summary>A white plus on a raised green disc (add coins).</summary>
    public static void Plus(IconPen pen)
    {
        pen.Raised(dy => pen.Circle(50, 48 + dy, 44), pen.Vertical(4, 92, IconPen.Hex("#7BDE6A"), IconPen.Hex("#3BB14F")), IconPen.Hex("#2A8A3D"), 4);
        pen.Shine(pen.Circle(50, 48, 44), 4, 40, 0.3f);
        // The bars cross at (50, 48), the centre of the raised face and not of the canvas.
        pen.Fill(pen.Line(13, 50, 27, 50, 69).Union(pen.Line(13, 28, 48, 72, 48)), Color.White);
    }

    /// <summary>A slate cross (close a popup).</summary>
    public static void Close(IconPen pen) =>
        pen.Fill(pen.Line(14, 22, 22, 78, 78).Union(pen.Line(14, 78, 22, 22, 78)), pen.Vertical(15, 85, Slate, SlateDark));
}
