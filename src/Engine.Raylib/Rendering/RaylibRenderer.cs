using System.Numerics;
using Engine.Raylib.Text;
using Engine.Raylib.Window;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the engine's commands in the window: world space (canvas units, y up) is mapped onto the
/// centred portrait viewport; everything becomes triangles in raylib's batch, so a screen costs a
/// few dozen draw calls. Must be used on the thread that opened the window, between BeginDrawing and EndDrawing.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly TriangleBatch _batch = new();
    private readonly TextureCache _textures = new();
    private readonly QuadTessellator _quads = new();
    private readonly VertexList _vertices = new();
    private readonly List<PixelRect> _clips = [];
    private readonly FontFace _font;
    private readonly uint _white;
    private Matrix3x2 _toPixels = Matrix3x2.Identity;
    private float _scale = 1f;

    public RaylibRenderer(FontFace font)
    {
        _font = font;
        _white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Where the canvas sits in the window; the host sets it when the window's size changes.</summary>
    public Viewport Viewport { get; set; } = Viewport.Fit(new Vector2(1080, 1920), new Vector2(1080, 1920));

    /// <summary>Fills the whole window behind the canvas (the game sets its theme colour here).</summary>
    public Color BackgroundColor { get; set; } = DefaultBackground;

    /// <summary>The colour behind the canvas until the game sets its own: what the window shows while the game loads.</summary>
    public static Color DefaultBackground => Color.FromHex("#2B3E66");

    /// <summary>A picture stretched to cover the whole window behind the canvas, keeping its shape; null for none.</summary>
    public Texture? BackgroundTexture { get; set; }

    /// <summary>Draw calls of the last frame (texture and clip changes).</summary>
    public int LastFrameBatches { get; private set; }

    /// <summary>Vertices sent to the GPU in the last frame (what the frame's drawing costs grows with).</summary>
    public int LastFrameVertices { get; private set; }

    /// <summary>Commands received in the last frame: quads, texts, meshes, particle sets.</summary>
    public (int Quads, int Texts, int Meshes, int Particles) LastFrameCommands { get; private set; }

    private (int Quads, int Texts, int Meshes, int Particles) _commands;

    public void BeginFrame(Vector2 canvasSize)
    {
        var vp = Viewport;
        _scale = vp.ScaleFor(canvasSize.Y);
        _toPixels = new Matrix3x2(_scale, 0, 0, -_scale, vp.Offset.X, vp.Offset.Y + canvasSize.Y * _scale);
        _batch.BeginFrame();
        _inFrame = true;
        _commands = default;
        _clips.Clear();
        // Meshes come in either winding; raylib culls one of them by default.
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.ClearBackground(ToRaylib(BackgroundColor));
        if (BackgroundTexture is { } background)
            DrawBackground(background, vp.Window);

        // Whatever strays outside the canvas (things sliding in, particles) stays off the side bands.
        var full = new PixelRect((int)vp.Offset.X, (int)vp.Offset.Y, (int)MathF.Ceiling(vp.Size.X), (int)MathF.Ceiling(vp.Size.Y));
        _clips.Add(full);
        ApplyClip(full);
    }

    /// <summary>Uploads a picture now rather than at the first frame that draws it (a frame with time to spare).</summary>
    public void Upload(Texture texture) => _textures.Get(texture);

    public void DrawQuad(in QuadCommand command)
    {
        _commands.Quads++;
        // The fringe that smooths the edges reaches about a pixel past the rectangle.
        if (IsClippedAway(command.Rect, command.Transform * _toPixels, 2f))
            return;
        _vertices.Clear();
        _quads.Tessellate(command, PixelsPerUnit(command.Transform), _vertices);
        if (_vertices.Count == 0)
            return;
        var texture = command.Texture is { } t ? _textures.Get(t) : _white;
        _batch.Submit(_vertices.Items, command.Transform * _toPixels, texture, Color.White, command.Texture != null);
    }

    public void DrawMesh(in MeshCommand command)
    {
        _commands.Meshes++;
        var source = command.Vertices.Span;
        var count = source.Length - source.Length % 3;
        if (count == 0)
            return;
        _vertices.Clear();
        for (var i = 0; i < count; i++)
            _vertices.Add(new Vertex(source[i].Position, source[i].Color, source[i].Uv));
        var texture = command.Texture is { } t ? _textures.Get(t) : _white;
        _batch.Submit(_vertices.Items, command.Transform * _toPixels, texture, command.Tint, command.Texture != null);
    }

    public void PushClip(Rect worldRect)
    {
        var pixels = ToPixels(worldRect).Intersect(_clips[^1]);
        _clips.Add(pixels);
        ApplyClip(pixels);
    }

    public void PopClip()
    {
        if (_clips.Count <= 1)
            return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip(_clips[^1]);
    }

    public void EndFrame()
    {
        _inFrame = false;
        Raylib_cs.Raylib.EndScissorMode();
        // Flush now, so a screenshot read back before the buffers swap holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        LastFrameBatches = _batch.Batches;
        LastFrameVertices = _batch.Vertices;
        LastFrameCommands = _commands;
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
    }

    /// <summary>Runs the shape code once without drawing, so it is compiled before the first frame (any thread, no window needed).</summary>
    public static void WarmUp()
    {
        var vertices = new VertexList();
        var quads = new QuadTessellator();
        var quad = new QuadCommand { Transform = Matrix3x2.Identity, Rect = new Rect(0, 0, 100, 50), Color = Color.White, Radii = new Vector4(10) };
        quads.Tessellate(quad, 1f, vertices);
        quads.Tessellate(quad with { Outline = 4 }, 1f, vertices);
        quads.Tessellate(quad with { Fill = FillMethod.Radial360, FillAmount = 0.6f }, 1f, vertices);
        quads.Tessellate(quad with { Fill = FillMethod.Horizontal, FillAmount = 0.6f, Gradient = GradientDirection.Vertical }, 1f, vertices);
    }

    private void DrawBackground(Texture background, Vector2 window)
    {
        // Cover: the picture keeps its shape and is cut at the longer side.
        var scale = MathF.Max(window.X / background.Width, window.Y / background.Height);
        var size = new Vector2(background.Width, background.Height) * scale;
        var origin = (window - size) / 2;
        var quad = new QuadCommand
        {
            Transform = Matrix3x2.Identity,
            Rect = new Rect(origin.X, origin.Y, size.X, size.Y),
            Color = Color.White,
            Texture = background,
        };
        _vertices.Clear();
        _quads.Tessellate(quad, 1f, _vertices);
        // The quad is laid out in window pixels with y down, so flip it into place.
        var flip = new Matrix3x2(1, 0, 0, -1, 0, window.Y);
        _batch.Submit(_vertices.Items, flip, _textures.Get(background), Color.White);
    }

    /// <summary>
    /// True when the rectangle (local units) falls wholly outside the current clip: the scissor would
    /// drop every pixel of it, so it is neither tessellated nor sent (screens sliding in or out, rows
    /// scrolled out of a list).
    /// </summary>
    private bool IsClippedAway(Rect local, in Matrix3x2 toPixels, float marginPixels) =>
        ClipCulling.IsOutside(local, toPixels, _clips[^1], marginPixels);

    private float PixelsPerUnit(in Matrix3x2 transform) => _scale * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));

    private PixelRect ToPixels(Rect world)
    {
        var a = Vector2.Transform(new Vector2(world.X, world.YMax), _toPixels);
        var b = Vector2.Transform(new Vector2(world.XMax, world.Y), _toPixels);
        var x0 = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    private void ApplyClip(PixelRect r)
    {
        _batch.Break();
        _batch.CountClip();
        Raylib_cs.Raylib.BeginScissorMode(r.X, r.Y, Math.Max(0, r.Width), Math.Max(0, r.Height));
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
