namespace Engine.Raylib.Window;

/// <summary>A picture file read into memory (no window needed), for checking screenshots: its colours and what a region holds.</summary>
public sealed class ImageStats
{
    private readonly byte[] _rgba;

    private ImageStats(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads a PNG (or any format raylib reads); null when the file is no readable picture.</summary>
    public static unsafe ImageStats? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        RaylibLog.Install();
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                return null;
            var colors = Raylib_cs.Raylib.LoadImageColors(image);
            try
            {
                var rgba = new ReadOnlySpan<byte>(colors, image.Width * image.Height * 4).ToArray();
                return new ImageStats(image.Width, image.Height, rgba);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            if (image.Data != null)
                Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>Distinct colours, counting stops at <paramref name="enough"/>: a blank screenshot has one or two.</summary>
    public int DistinctColors(int enough = 1024)
    {
        var seen = new HashSet<uint>();
        for (var i = 0; i < _rgba.Length && seen.Count < enough; i += 4)
            seen.Add(BitConverter.ToUInt32(_rgba, i));
        return seen.Count;
    }

    /// <summary>Whether some pixel of the region (pixels, from the top-left corner) is within <paramref name="tolerance"/> of the colour in every channel.</summary>
    public bool RegionHas(int x, int y, int width, int height, Color color, int tolerance)
    {
        int r = To8(color.R), g = To8(color.G), b = To8(color.B);
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
            {
                var i = (py * Width + px) * 4;
                if (Math.Abs(_rgba[i] - r) <= tolerance && Math.Abs(_rgba[i + 1] - g) <= tolerance && Math.Abs(_rgba[i + 2] - b) <= tolerance)
                    return true;
            }
        }

        return false;
    }

    private static int To8(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
