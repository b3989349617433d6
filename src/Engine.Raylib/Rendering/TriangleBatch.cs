using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Submits triangle lists to raylib's batch (rlgl). Consecutive triangles with one texture share a
/// draw call; counts the texture and clip switches of a frame (a close estimate of its draw calls).
/// </summary>
internal sealed class TriangleBatch
{
    // A multiple of 3 that fits raylib's default batch several times over.
    private const int Chunk = 3 * 1024;
    private uint _lastTexture = uint.MaxValue;

    /// <summary>Draw calls begun this frame (texture changes and clip changes).</summary>
    public int Batches { get; private set; }

    /// <summary>Vertices sent this frame.</summary>
    public int Vertices { get; private set; }

    public void BeginFrame()
    {
        Batches = 0;
        Vertices = 0;
        _lastTexture = uint.MaxValue;
    }

    /// <summary>A clip change flushes raylib's batch: the next triangles start a new draw call.</summary>
    public void Break()
    {
        _lastTexture = uint.MaxValue;
    }

    /// <summary>
    /// Adds triangles. <paramref name="textured"/> false means the texture is plain white, so
    /// texture coordinates are not sent; colours are sent only when they change (each one is a
    /// call into raylib).
    /// </summary>
    public void Submit(ReadOnlySpan<Vertex> vertices, in Matrix3x2 toPixels, uint texture, Color tint, bool textured = true)
    {
        var whiteTint = tint == Color.White;
        Vertices += vertices.Length;
        var lastColor = -1L;
        for (var start = 0; start < vertices.Length; start += Chunk)
        {
            var part = vertices.Slice(start, Math.Min(Chunk, vertices.Length - start));
            if (Rlgl.CheckRenderBatchLimit(part.Length))
                _lastTexture = uint.MaxValue;
            if (texture != _lastTexture)
            {
                Batches++;
                _lastTexture = texture;
            }

            // The texture is set around Begin: raylib resets a draw's texture when its mode changes,
            // and a new draw started by a texture change does not take the mode by itself.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            lastColor = -1;
            foreach (ref readonly var v in part)
            {
                var p = Vector2.Transform(v.Position, toPixels);
                var c = whiteTint ? v.Color : v.Color * tint;
                byte r = ToByte(c.R), g = ToByte(c.G), b = ToByte(c.B), a = ToByte(c.A);
                var packed = (long)(uint)(r | (g << 8) | (b << 16) | (a << 24));
                if (packed != lastColor)
                {
                    Rlgl.Color4ub(r, g, b, a);
                    lastColor = packed;
                }

                if (textured)
                    Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }

            Rlgl.End();
        }
    }

    public void CountClip() => Batches++;

    private static byte ToByte(float c) => (byte)(Math.Clamp(c, 0f, 1f) * 255f + 0.5f);
}
