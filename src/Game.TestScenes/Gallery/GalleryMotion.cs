/*
 * Adds the animated parts of the gallery under the root node it is given, each group at fixed
 * canvas positions. The tweens are started here once and loop without end, while the checker
 * picture, the wave and the typed text are driven by the update methods of their own components.
 * The groups share no state, so they do not depend on each other's order.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using static Veltrane.TestScenes.Gallery.GalleryKit;

namespace Veltrane.TestScenes.Gallery;

/// <summary>The gallery's moving parts: tweened fills, a textured picture, rotating and pulsing shapes, a mesh line and particles.</summary>
internal static class GalleryMotion
{
    public static void Fills(Node root)
    {
        // The ring is a 200-unit square with radius 100, hence a circle. The pie inside is 152
        // wide and placed 24 in, which centres it: 24 + 152 + 24 = 200.
        var timer = Place(root, "Timer", 600, 860, 200, 200);
        var ring = Panel(timer, Color.White.WithAlpha(0.35f), 100);
        ring.Outline = 14;
        var pie = Place(timer, "Pie", 24, 24, 152, 152);
        var radial = Panel(pie, Color.FromHex("#FFE27A"), Color.FromHex("#F29A1F"), 76);
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0;
        // Fills from 0 to 1 in three seconds at constant speed, then starts over from empty.
        radial.FillTo(1, 3f, Ease.Linear).SetLoops(-1);

        var bar = Place(root, "Bar", 600, 1090, 440, 56);
        Panel(bar, Color.FromHex("#2B3E66").WithAlpha(0.6f), 28);
        var fill = Place(bar, "Fill", 0, 0, 440, 56);
        var horizontal = Panel(fill, Color.FromHex("#F2475A"), 28);
        horizontal.FillMethod = FillMethod.Horizontal;
        horizontal.FillAmount = 0.2f;
        // Yoyo runs each second pass backwards, so the bar swings between 0.2 and 1 without a
        // jump.
        horizontal.FillTo(1, 2f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var column = Place(root, "Column", 830, 860, 60, 200);
        Panel(column, Color.FromHex("#2B3E66").WithAlpha(0.6f), 30);
        var level = Place(column, "Level", 0, 0, 60, 200);
        var vertical = Panel(level, Color.FromHex("#7BDE6A"), Color.FromHex("#3BB14F"), 30);
        vertical.FillMethod = FillMethod.Vertical;
        // No start amount is set here, so the tween begins at the image's initial fill and swings
        // between that and 0.1.
        vertical.FillTo(0.1f, 1.5f, Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        var picture = Place(root, "Picture", 920, 860, 120, 200);
        var image = picture.AddComponent<Image>();
        image.CornerRadius = 24;
        // The image holds the same texture object that the component repaints, so new pixels show
        // without assigning the picture again.
        image.Picture = picture.AddComponent<ChangingTexture>().Picture;
        image.RaycastTarget = false;
    }

    public static void Shapes(Node root)
    {
        var square = Place(root, "Spinner", 620, 1200, 160, 160);
        Panel(square, Color.FromHex("#C07FA3"), Color.FromHex("#7A6FA8"), 36);
        // A whole turn ends in the orientation it began with, so restarting the loop shows no
        // jump; linear easing keeps the speed even across the seam.
        square.RotateTo(360, 4f, RotateMode.FastBeyond360, Ease.Linear).SetLoops(-1);

        var dot = Place(root, "Pulse", 840, 1200, 160, 160);
        Panel(dot, Color.FromHex("#FFC233"), 80);
        dot.ScaleTo(0.6f, 0.8f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var wave = Place(root, "Wave", 40, 1450, 1000, 160);
        wave.AddComponent<WaveLine>();
    }

    public static void Particles(Node root)
    {
        var area = Place(root, "Sparkles", 40, 1640, 1000, 240);
        Panel(area, Color.FromHex("#2B3E66").WithAlpha(0.75f), 48);
        var typed = Text(area, "Typed", "Type something…", 44, Color.White);
        // The echo component writes into this label, replacing the prompt once something is typed.
        area.AddComponent<TypedEcho>().Target = typed;

        var emitterNode = area.AddChild("Emitter").Stretch();
        var sparkles = emitterNode.AddComponent<ParticleEmitter>();
        // Fixed, differing seeds keep the two emitters on separate random sequences.
        sparkles.Seed = 7;
        sparkles.RateOverTime = 30;
        sparkles.Lifetime = new FloatRange(1.2f, 2.4f);
        sparkles.StartSpeed = new FloatRange(40, 120);
        sparkles.StartSize = new FloatRange(10, 26);
        sparkles.StartColorMin = Color.FromHex("#FFE27A");
        sparkles.StartColorMax = Color.White;
        sparkles.EndSizeFactor = 0.2f;
        sparkles.EmissionShape = EmissionShape.Box;
        // The panel is 1000 x 240, so this box leaves 30 units free on each side for sparkles to
        // drift before they reach the edge.
        sparkles.ShapeSize = new Vector2(940, 180);
        sparkles.Shape = ParticleShape.SoftCircle;

        var streaks = area.AddChild("Streaks").Stretch().AddComponent<ParticleEmitter>();
        streaks.Seed = 11;
        streaks.RateOverTime = 4;
        streaks.Lifetime = 1.2f;
        streaks.StartSpeed = 300;
        streaks.StartSize = 10;
        streaks.Shape = ParticleShape.Streak;
        streaks.AlignToVelocity = true;
        streaks.Stretch = 6;
        streaks.Direction = -30;
        streaks.EmissionShape = EmissionShape.Edge;
        streaks.ShapeLength = 900;
    }
}
