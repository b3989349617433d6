/*
 * Checks a saved picture and turns the result into a process exit code, 0 for a pass and 1 for a
 * failure. The tests go from cheap to specific: readable, enough colours, then each expected
 * region, and the first failing stage ends the check.
 */
using Engine;
using Engine.Raylib.Window;
using Veltrane.Desktop.CommandLine;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// --check-image: a screenshot passes when it can be read, has more than a handful of colours, and
/// every --expect region holds its colour.
/// </summary>
public static class ImageCheck
{
    /// <summary>
    /// The lowest count that passes: 7 distinct colours are reported as blank, 8 are accepted.
    /// </summary>
    public const int MinColors = 8;

    public static int Run(string path, IReadOnlyList<ImageExpectation> expectations)
    {
        var image = ImageStats.Read(path);
        if (image == null)
        {
            Log.Error($"Could not read the picture {path}");
            return 1;
        }

        var colors = image.DistinctColors();
        if (colors < MinColors)
        {
            Log.Error($"Blank picture: {path} ({image.Width}x{image.Height}) has only {colors} colours");
            return 1;
        }

        // Collects all failing regions before returning, so one run reports every mismatch. An
        // empty list of expectations passes this stage.
        var missing = expectations.Where(e => !image.RegionHas(e.X, e.Y, e.Width, e.Height, e.Color, ImageExpectation.Tolerance)).ToList();
        foreach (var e in missing)
            Log.Error($"Picture {path}: no pixel near {e.Color.ToHex()[..7]} in the region {e.X},{e.Y} {e.Width}x{e.Height}");
        if (missing.Count > 0)
            return 1;
        Log.Info($"Picture: {path} ({image.Width}x{image.Height}) has {(colors >= 1024 ? "1024 or more" : colors.ToString(System.Globalization.CultureInfo.InvariantCulture))} colours"
            + (expectations.Count > 0 ? $", {expectations.Count} expected colours found" : ""));
        return 0;
    }
}
