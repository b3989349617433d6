using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Names where a control is in the log, in the scripted runs' canvas units (1080 wide, y down from
/// the top of the portrait column), so an end-to-end script finds it whatever rows come before it.
/// </summary>
public static class ScriptPlace
{
    /// <summary>Logs "<paramref name="what"/> at X,Y" for the centre of <paramref name="node"/>.</summary>
    public static void Log(string what, Node node)
    {
        if (node.World is not { } world)
            return;
        var centre = node.WorldCenter;
        var x = centre.X - Math.Max(0f, (world.CanvasSize.X - 1080f) / 2f);
        var y = world.CanvasSize.Y - centre.Y;
        CommonLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0} at {1:0},{2:0}", what, x, y));
    }
}
