/*
 * Draws a fixed set of quads, texts, a mesh and particles straight through the renderer, bypassing
 * the usual components. Each draw reads the world clock, so rotation, fill amounts, text scale and
 * particle positions are functions of time rather than stored state. The commands share one base
 * transform, and their coordinates are canvas-sized offsets from the corner of the node's
 * rectangle.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Veltrane.Desktop.Gallery;

/// <summary>Draws raw commands of every kind, rotated and scaled, to check the renderer by eye.</summary>
public sealed class CommandProbe : Graphic
{
    /// <summary>
    /// Two triangles of three vertices each, in coordinates local to the mesh; the draw call moves
    /// them into place.
    /// </summary>
    private readonly MeshVertex[] _mesh =
    [
        new(new Vector2(0, 0), Color.FromHex("#FF6F47")),
        new(new Vector2(200, 0), Color.FromHex("#7BDE6A")),
        new(new Vector2(100, 160), Color.FromHex("#3E8FE6")),
        // Clockwise on purpose: both windings must show.
        new(new Vector2(220, 0), Color.FromHex("#F2475A")),
        new(new Vector2(320, 160), Color.FromHex("#FFE27A")),
        new(new Vector2(420, 0), Color.FromHex("#C07FA3")),
    ];

    /// <summary>
    /// Allocated once and overwritten on each draw, so the animation creates no new array per
    /// frame.
    /// </summary>
    private readonly ParticleSprite[] _particles = new ParticleSprite[40];

    public override void Draw(RenderContext context)
    {
        var r = context.Renderer;
        var t = (float)(World?.Clock.Time ?? 0);
        // With these row-vector matrices the left factor applies first: a point is shifted to the
        // rectangle's origin, then taken through the node's own transform.
        var m = Matrix3x2.CreateTranslation(Node.Rect.X, Node.Rect.Y) * Node.LocalToWorld;
        r.DrawQuad(new QuadCommand
        {
            Transform = m, Rect = new Rect(60, 1560, 440, 300), Color = Color.FromHex("#7BDE6A"),
            Gradient = GradientDirection.Vertical, GradientColor = Color.FromHex("#3BB14F"), Radii = new Vector4(64, 16, 64, 0),
        });
        // The quad's rectangle runs from -150 to 150 and -100 to 100, centred on zero, so rotating
        // before translating spins it in place around (780, 1700).
        var spin = Matrix3x2.CreateRotation(t) * Matrix3x2.CreateTranslation(780, 1700);
        r.DrawQuad(new QuadCommand
        {
            Transform = spin * m, Rect = new Rect(-150, -100, 300, 200), Color = Color.FromHex("#FF9A6B"),
            Gradient = GradientDirection.Horizontal, GradientColor = Color.FromHex("#4A4F8C"), Radii = new Vector4(48),
        });
        r.DrawQuad(new QuadCommand
        {
            Transform = m, Rect = new Rect(60, 1200, 300, 300), Color = Color.White, Radii = new Vector4(150), Outline = 18,
        });
        // The amount swings between 0.05 and 0.95, so the pie neither vanishes nor closes.
        r.DrawQuad(new QuadCommand
        {
            Transform = m, Rect = new Rect(400, 1200, 300, 300), Color = Color.FromHex("#FFC233"), Radii = new Vector4(150),
            Fill = FillMethod.Radial360, FillAmount = 0.5f + 0.45f * MathF.Sin(t), FillClockwise = true,
        });
        r.DrawQuad(new QuadCommand
        {
            Transform = m, Rect = new Rect(740, 1200, 280, 80), Color = Color.FromHex("#F2475A"), Radii = new Vector4(40),
            Fill = FillMethod.Horizontal, FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.7f),
        });
        r.DrawText(new TextCommand { Transform = m, Position = new Vector2(60, 1100), Text = "Ça marche: Ελληνικά, Кириллица, ąčęėįšų", FontSize = 56, Color = Color.White });
        // Sine runs from -1 to 1, so the scale goes from 0.5 to 2 and the 64-unit text is seen
        // both shrunk and enlarged.
        var scale = 0.5f + 0.75f * (1 + MathF.Sin(t));
        r.DrawText(new TextCommand
        {
            Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(0.2f) * Matrix3x2.CreateTranslation(100, 900) * m,
            Position = Vector2.Zero, Text = "Scaled text", FontSize = 64, Color = Color.FromHex("#FFE27A"),
        });
        r.DrawMesh(new MeshCommand { Transform = Matrix3x2.CreateTranslation(300, 500) * m, Vertices = _mesh, Tint = Color.White });
        for (var i = 0; i < _particles.Length; i++)
        {
            // Neighbours are 0.7 radians apart on widening ellipses, from radii 100 by 60 at index
            // 0 to 334 by 177 at index 39. Multiplying by 57 turns the angle roughly into degrees
            // for the rotation.
            var a = i * 0.7f + t;
            _particles[i] = new ParticleSprite
            {
                Position = new Vector2(540 + MathF.Cos(a) * (100 + i * 6), 300 + MathF.Sin(a) * (60 + i * 3)),
                Size = 14 + i % 5 * 6, Color = Color.FromHex(i % 2 == 0 ? "#FFFFFF" : "#FFE27A"), Rotation = a * 57f, Stretch = 3,
            };
        }

        r.DrawParticles(new ParticleCommand { Transform = m, Particles = _particles, Shape = ParticleShape.SoftCircle, Alpha = 1 });
    }
}
