/*
 * Turns the visible particles of one command into triangles and submits them together with a
 * single texture and transform. DrawParticles works out each sprite's colour and half-extent axes,
 * then hands them to AddSquare, AddStreak or AddDisc, which only append to the shared _vertices
 * list. That list is also filled by the other draw methods, so it must be cleared before the
 * sprites are added and submitted before anything else is drawn.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Particles: all sprites of one emitter in one triangle list (one draw call).</summary>
public sealed partial class RaylibRenderer
{
    private static readonly Vector2[] Circle = MakeCircle(16);

    public void DrawParticles(in ParticleCommand command)
    {
        // Counted before the early returns, so a command that draws nothing still shows in the
        // frame's statistics.
        _commands.Particles++;
        var sprites = command.Particles.Span;
        if (sprites.IsEmpty || command.Alpha <= 0)
            return;
        _vertices.Clear();
        var textured = command.Texture != null;
        foreach (ref readonly var s in sprites)
        {
            var color = s.Color.WithAlpha(s.Color.A * command.Alpha);
            if (color.A <= 0 || s.Size <= 0)
                continue;
            var angle = s.Rotation * (MathF.PI / 180f);
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A quarter turn from along: a rotation of 90 degrees gives along (0, 1) and across
            // (-1, 0).
            var across = new Vector2(-along.Y, along.X);
            var half = s.Size / 2;
            // A texture forces the square whatever the shape, because only AddSquare spreads
            // texture coordinates over its corners.
            if (textured || command.Shape == ParticleShape.Square)
                AddSquare(s.Position, along * half, across * half, color);
            else if (command.Shape == ParticleShape.Streak)
                AddStreak(s.Position, along * half * MathF.Max(1f, s.Stretch), across * half, color);
            else
                AddDisc(s.Position, half, color, command.Shape == ParticleShape.SoftCircle ? color.WithAlpha(0) : color);
        }

        if (_vertices.Count == 0)
            return;
        // World-space particles already hold world positions; applying the emitter's transform
        // would move them twice.
        var transform = command.WorldSpace ? Matrix3x2.Identity : command.Transform;
        var texture = command.Texture is { } t ? _textures.Get(t) : _white;
        _batch.Submit(_vertices.Items, transform * _toPixels, texture, Color.White, command.Texture != null);
    }

    private void AddSquare(Vector2 c, Vector2 x, Vector2 y, Color color)
    {
        // V runs against y, so the picture's first row lands on the +y edge.
        var a = new Vertex(c - x - y, color, new Vector2(0, 1));
        var b = new Vertex(c + x - y, color, new Vector2(1, 1));
        var d = new Vertex(c + x + y, color, new Vector2(1, 0));
        var e = new Vertex(c - x + y, color, new Vector2(0, 0));
        _vertices.AddTriangle(a, b, d);
        _vertices.AddTriangle(a, d, e);
    }

    /// <summary>A streak: bright along its middle, fading to nothing at both tips.</summary>
    private void AddStreak(Vector2 c, Vector2 along, Vector2 across, Color color)
    {
        var clear = color.WithAlpha(0);
        var head = new Vertex(c + along, clear, default);
        var tail = new Vertex(c - along, clear, default);
        var left = new Vertex(c + across, color, default);
        var right = new Vertex(c - across, color, default);
        var centre = new Vertex(c, color, default);
        // Four triangles fan around the centre, whose full alpha keeps the middle bright.
        _vertices.AddTriangle(centre, head, left);
        _vertices.AddTriangle(centre, left, tail);
        _vertices.AddTriangle(centre, tail, right);
        _vertices.AddTriangle(centre, right, head);
    }

    private void AddDisc(Vector2 c, float radius, Color inner, Color outer)
    {
        var centre = new Vertex(c, inner, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < Circle.Length; i++)
        {
            var p0 = Circle[i];
            // The modulo closes the ring: with 16 points, the last triangle joins point 15 to
            // point 0.
            var p1 = Circle[(i + 1) % Circle.Length];
            _vertices.AddTriangle(centre, new Vertex(c + p0 * radius, outer, default), new Vertex(c + p1 * radius, outer, default));
        }
    }

    private static Vector2[] MakeCircle(int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            // Dividing by segments leaves out the full turn, which would duplicate point 0.
            var a = 2 * MathF.PI * i / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return points;
    }
}
