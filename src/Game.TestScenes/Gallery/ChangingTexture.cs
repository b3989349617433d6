/*
 * Repaints a 32 x 32 checkerboard when the half-second step of the world clock changes, and leaves
 * the pixels alone in between.
 */
using Engine;

namespace Veltrane.TestScenes.Gallery;

/// <summary>A small procedural picture whose pixels change twice a second, so the backend's re-upload is seen working.</summary>
public sealed class ChangingTexture : Component
{
    private const int Size = 32;
    /// <summary>
    /// Starts at -1 so that step 0 differs from it and the first update paints the picture.
    /// </summary>
    private int _step = -1;

    public Texture Picture { get; } = new(Size, Size, name: "gallery-checker");

    protected override void Update()
    {
        var step = (int)((World?.Clock.Time ?? 0) * 2);
        if (step == _step)
            return;
        _step = step;
        var pixels = Picture.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Squares are 8 pixels wide; adding the step flips the parity, so the two colours
                // swap places on each step.
                var on = ((x / 8) + (y / 8) + step) % 2 == 0;
                var i = (y * Size + x) * 4;
                pixels[i] = on ? (byte)255 : (byte)242;
                pixels[i + 1] = on ? (byte)211 : (byte)162;
                pixels[i + 2] = on ? (byte)172 : (byte)154;
                pixels[i + 3] = 255;
            }
        }

        Picture.MarkChanged();
    }
}
