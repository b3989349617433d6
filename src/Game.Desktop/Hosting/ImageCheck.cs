using Engine;
using Engine.Raylib.Window;

namespace Veltrane.Desktop.Hosting;

/// <summary>--check-image: a screenshot passes when it can be read and has more than a handful of colours.</summary>
public static class ImageCheck
{
    public const int MinColors = 8;

    public static int Run(string path)
    {
        var stats = ImageStats.Read(path);
        if (stats is not { } s)
        {
            Log.Error($"Could not read the picture {path}");
            return 1;
        }

        if (s.Colors < MinColors)
        {
            Log.Error($"Blank picture: {path} ({s.Width}x{s.Height}) has only {s.Colors} colours");
            return 1;
        }

        Log.Info($"Picture: {path} ({s.Width}x{s.Height}) has {(s.Colors >= 1024 ? "1024 or more" : s.Colors.ToString(System.Globalization.CultureInfo.InvariantCulture))} colours");
        return 0;
    }
}
