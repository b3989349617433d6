namespace Engine.Raylib.Window;

/// <summary>Reads a picture file (no window needed) and counts its distinct colours: a blank screenshot has one or two.</summary>
public static class ImageStats
{
    /// <summary>Size and distinct colour count (counting stops at <paramref name="enough"/>); null when the file is no readable picture.</summary>
    public static unsafe (int Width, int Height, int Colors)? Read(string path, int enough = 1024)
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
                var seen = new HashSet<uint>();
                var count = image.Width * image.Height;
                var raw = (uint*)colors;
                for (var i = 0; i < count && seen.Count < enough; i++)
                    seen.Add(raw[i]);
                return (image.Width, image.Height, seen.Count);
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
}
