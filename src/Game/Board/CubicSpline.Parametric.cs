namespace VeltraneLab;

/// <summary>Smoothing a 2D polyline: x and y as splines of the distance along it.</summary>
public sealed partial class CubicSpline
{
    /// <summary>
    /// Samples a smooth curve through the polyline (x, y) at <paramref name="nOutputPoints"/> points
    /// evenly spaced in chord length. End directions of NaN give natural ends.
    /// </summary>
    public static void FitParametric(
        float[] x,
        float[] y,
        int nOutputPoints,
        out float[] xs,
        out float[] ys,
        float firstDx = float.NaN,
        float firstDy = float.NaN,
        float lastDx = float.NaN,
        float lastDy = float.NaN)
    {
        var n = x.Length;
        var dists = new float[n];
        var totalDist = 0f;
        for (var i = 1; i < n; i++)
        {
            var dx = x[i] - x[i - 1];
            var dy = y[i] - y[i - 1];
            totalDist += MathF.Sqrt(dx * dx + dy * dy);
            dists[i] = totalDist;
        }

        var dt = totalDist / (nOutputPoints - 1);
        var times = new float[nOutputPoints];
        for (var i = 1; i < nOutputPoints; i++)
            times[i] = times[i - 1] + dt;

        NormalizeVector(ref firstDx, ref firstDy);
        NormalizeVector(ref lastDx, ref lastDy);
        xs = new CubicSpline().FitAndEval(dists, x, times, firstDx / dt, lastDx / dt);
        ys = new CubicSpline().FitAndEval(dists, y, times, firstDy / dt, lastDy / dt);
    }

    private static void NormalizeVector(ref float dx, ref float dy)
    {
        if (float.IsNaN(dx) || float.IsNaN(dy))
        {
            dx = float.NaN;
            dy = float.NaN;
            return;
        }

        var d = MathF.Sqrt(dx * dx + dy * dy);
        if (!(d > float.Epsilon))
            throw new ArgumentException("The input vector is too small to be normalized.");
        dx /= d;
        dy /= d;
    }
}
