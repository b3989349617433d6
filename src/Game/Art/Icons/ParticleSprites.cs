/*
 * Draws one particle picture per call on the pen's grid, whose middle is 50, 50. Draw picks the
 * shape by enum value and paints it back to front, so a later fill covers an earlier glow.
 * Softness comes from changing the alpha of white, through glows and gradients. The snowflake goes
 * through a helper that computes its arms by rotation.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The particle pictures, all white so an emitter can tint them with its theme colours.</summary>
internal static class ParticleSprites
{
    public static void Draw(IconPen pen, ParticleSprite sprite)
    {
        var white = Color.White;
        switch (sprite)
        {
            case ParticleSprite.SoftDot:
                pen.Glow(50, 50, 50, white);
                // A brighter core over the glow, falling from full to half alpha at its rim.
                // Paint.Radial is called directly here, so centre and radius are first scaled
                // through pen.P and pen.S.
                pen.Fill(pen.Circle(50, 50, 14), Paint.Radial(pen.P(50, 50), 14 * pen.S, new GradientStop(0f, white), new GradientStop(1f, white.WithAlpha(0.5f))));
                break;
            case ParticleSprite.Disc:
                pen.Fill(pen.Circle(50, 50, 46), white);
                break;
            case ParticleSprite.Ring:
                pen.Fill(pen.Circle(50, 50, 47).Subtract(pen.Circle(50, 50, 37)), white, 0.9f);
                break;
            case ParticleSprite.Sparkle:
                pen.Glow(50, 50, 30, white.WithAlpha(0.6f));
                // The control points lie only 4 units off the centre on each axis, which pulls the
                // sides inwards and leaves four thin tips.
                var star = pen.Path().MoveTo(50, 2).QuadTo(54, 46, 98, 50).QuadTo(54, 54, 50, 98).QuadTo(46, 54, 2, 50).QuadTo(46, 46, 50, 2);
                pen.Fill(star, white);
                break;
            case ParticleSprite.Snowflake:
                Snowflake(pen);
                break;
            case ParticleSprite.Leaf:
                var leaf = pen.Path().MoveTo(50, 4).QuadTo(92, 40, 50, 96).QuadTo(8, 40, 50, 4);
                pen.Fill(pen.Shape(leaf).Subtract(pen.Line(3, 50, 20, 50, 90)), white);
                break;
            case ParticleSprite.RainStreak:
                pen.Fill(pen.Line(10, 50, 6, 50, 90), pen.Vertical(0, 96, white.WithAlpha(0f), white));
                break;
            case ParticleSprite.Ray:
                var beam = pen.Polygon(44, 0, 56, 0, 72, 100, 28, 100);
                pen.Fill(beam, pen.Vertical(0, 100, white, white.WithAlpha(0f)));
                break;
            case ParticleSprite.Puff:
                pen.Glow(50, 50, 50, white.WithAlpha(0.85f));
                break;
            // Takes Trail and also any value without a case of its own.
            default:
                pen.Fill(pen.Line(8, 6, 50, 86, 50), pen.Linear(6, 50, 92, 50, new GradientStop(0f, white.WithAlpha(0f)), new GradientStop(1f, white)));
                pen.Glow(86, 50, 14, white);
                break;
        }
    }

    private static void Snowflake(IconPen pen)
    {
        CoverageShape flake = pen.Circle(50, 50, 7);
        for (var i = 0; i < 6; i++)
        {
            // The quarter turn back makes the first arm point up: i = 0 gives d = (0, -1) and a
            // tip at (50, 6).
            var a = MathF.Tau * i / 6f - MathF.PI / 2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-d.Y, d.X);
            var tip = new Vector2(50, 50) + d * 44;
            var fork = new Vector2(50, 50) + d * 28;
            flake = flake.Union(pen.Line(7, 50, 50, tip.X, tip.Y));
            // Adding d to the sideways step opens the fork outwards. For the first arm the fork at
            // (50, 22) gets ends at (61, 11) and (39, 11).
            var left = fork + (d + side) * 11;
            var right = fork + (d - side) * 11;
            flake = flake.Union(pen.Line(5.5f, left.X, left.Y, fork.X, fork.Y, right.X, right.Y));
        }

        pen.Fill(flake, Color.White);
    }
}
