using Engine;

namespace Veltrane.TestScenes.Gallery;

/// <summary>A tall sky gradient picture for the whole window behind the canvas (the renderer's background hook).</summary>
internal static class GalleryBackground
{
    public static Texture Sky()
    {
        var stops = new[] { Color.FromHex("#2B8A9C"), Color.FromHex("#62B9B6"), Color.FromHex("#BFE0C8"), Color.FromHex("#FFD3AC"), Color.FromHex("#FFB08F") };
        // Landscape, as the side bands are seen in a wide window (the picture covers the window keeping its shape).
        const int width = 160, height = 90;
        var texture = new Texture(width, height, name: "gallery-sky");
        for (var y = 0; y < height; y++)
        {
            var t = y / (float)(height - 1) * (stops.Length - 1);
            var i = Math.Min((int)t, stops.Length - 2);
            var c = Color.Lerp(stops[i], stops[i + 1], t - i);
            for (var x = 0; x < width; x++)
            {
                var p = (y * width + x) * 4;
                texture.Pixels[p] = (byte)(c.R * 255);
                texture.Pixels[p + 1] = (byte)(c.G * 255);
                texture.Pixels[p + 2] = (byte)(c.B * 255);
                texture.Pixels[p + 3] = 255;
            }
        }

        return texture;
    }
}
