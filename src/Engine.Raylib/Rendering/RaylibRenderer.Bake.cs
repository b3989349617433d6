using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Render textures: engine commands drawn on the GPU into one of the game's pictures.</summary>
public sealed partial class RaylibRenderer
{
    // OpenGL blend factors: colours blend as usual, alpha accumulates as coverage.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private bool _inFrame;

    /// <summary>
    /// Draws into <paramref name="target"/>: inside <paramref name="draw"/> world units are the
    /// picture's pixels (y up, origin at its lower-left corner) and the picture starts transparent.
    /// The result replaces the picture's pixels (straight alpha) and is uploaded on its next use.
    /// Any time after the window opened, also in the middle of a frame; false when the GPU could not do it.
    /// </summary>
    public unsafe bool Bake(Texture target, Action<IRenderer> draw)
    {
        var rt = Raylib_cs.Raylib.LoadRenderTexture(target.Width, target.Height);
        if (!Raylib_cs.Raylib.IsRenderTextureValid(rt))
        {
            Log.Warning($"Could not bake the picture {target.Name}: no render texture");
            return false;
        }

        var saved = (_toPixels, _scale, Clips: _clips.ToArray(), _inFrame);
        if (_inFrame)
            Raylib_cs.Raylib.EndScissorMode();
        try
        {
            Raylib_cs.Raylib.BeginTextureMode(rt);
            Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            Rlgl.DisableBackfaceCulling();
            _scale = 1f;
            _toPixels = new Matrix3x2(1, 0, 0, -1, 0, target.Height);
            _clips.Clear();
            _clips.Add(new PixelRect(0, 0, target.Width, target.Height));
            _inFrame = false;
            draw(this);
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.EndScissorMode();
            Raylib_cs.Raylib.EndBlendMode();
            Raylib_cs.Raylib.EndTextureMode();
            ReadBack(rt, target);
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
            (_toPixels, _scale, _, _inFrame) = saved;
            _clips.Clear();
            _clips.AddRange(saved.Clips);
            if (_inFrame && _clips.Count > 0)
                ApplyClip(_clips[^1]);
        }
    }

    private static unsafe void ReadBack(RenderTexture2D rt, Texture target)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(rt.Texture);
        // OpenGL keeps the rows bottom first.
        Raylib_cs.Raylib.ImageFlipVertical(&image);
        var colors = Raylib_cs.Raylib.LoadImageColors(image);
        var pixels = target.Pixels;
        var count = Math.Min(image.Width * image.Height, target.Width * target.Height);
        for (var i = 0; i < count; i++)
        {
            var c = colors[i];
            // The blend leaves colours multiplied by coverage; the engine's pictures hold straight alpha.
            var a = c.A;
            pixels[i * 4] = Unmultiply(c.R, a);
            pixels[i * 4 + 1] = Unmultiply(c.G, a);
            pixels[i * 4 + 2] = Unmultiply(c.B, a);
            pixels[i * 4 + 3] = a;
        }

        Raylib_cs.Raylib.UnloadImageColors(colors);
        Raylib_cs.Raylib.UnloadImage(image);
        target.MarkChanged();
    }

    private static byte Unmultiply(byte c, byte a) => a == 0 ? (byte)0 : (byte)Math.Min(255, (c * 255 + a / 2) / a);
}
