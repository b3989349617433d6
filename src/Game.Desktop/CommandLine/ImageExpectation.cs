using System.Globalization;
using Engine;

namespace Veltrane.Desktop.CommandLine;

/// <summary>
/// --expect X,Y,W,H=#RRGGBB: a region of a screenshot (pixels from its top-left corner) must hold
/// at least one pixel close to the colour (what the end-to-end runs check a few known places with).
/// </summary>
public sealed record ImageExpectation(int X, int Y, int Width, int Height, Color Color)
{
    /// <summary>How far each channel may be from the colour (0..255).</summary>
    public const int Tolerance = 24;

    public static ImageExpectation? Parse(string text)
    {
        var eq = text.IndexOf('=');
        if (eq <= 0 || !Color.TryParseHex(text[(eq + 1)..], out var color))
            return null;
        var parts = text[..eq].Split(',');
        if (parts.Length != 4)
            return null;
        var n = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i]))
                return null;
        }

        return n[2] > 0 && n[3] > 0 ? new ImageExpectation(n[0], n[1], n[2], n[3], color) : null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height}={Color.ToHex()[..7]}");
}
