using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// An interpolating cubic spline through knots (x, y) with x increasing. Each interval
/// [x_i, x_i+1] is q(t) = (1 − t)·y_i + t·y_i+1 + t(1 − t)(a_i(1 − t) + b_i·t), t = (x − x_i)/(x_i+1 − x_i);
/// the solved unknowns are the first derivatives at the knots. An end slope of NaN gives a natural
/// end (second derivative zero).
/// </summary>
public sealed partial class CubicSpline
{
    private float[] _a = [];
    private float[] _b = [];
    private float[] _xOrig = [];
    private float[] _yOrig = [];
    private int _lastIndex;

    public CubicSpline()
    {
    }

    /// <summary>Constructs and fits; see <see cref="Fit"/>.</summary>
    public CubicSpline(float[] x, float[] y, float startSlope = float.NaN, float endSlope = float.NaN, bool debug = false)
    {
        Fit(x, y, startSlope, endSlope, debug);
    }

    /// <summary>Fits the spline to the knots (kept by reference) with the given end slopes (NaN = natural end).</summary>
    public void Fit(float[] x, float[] y, float startSlope = float.NaN, float endSlope = float.NaN, bool debug = false)
    {
        if (float.IsInfinity(startSlope) || float.IsInfinity(endSlope))
            throw new ArgumentException("startSlope and endSlope cannot be infinity.");
        if (x.Length != y.Length)
            throw new ArgumentException("x and y must have the same number of values.");
        if (x.Length < 2)
            throw new ArgumentException("At least two knots are needed to fit a spline.");

        _xOrig = x;
        _yOrig = y;
        var n = x.Length;
        var m = new TriDiagonalMatrixF(n);
        var r = new float[n];

        if (float.IsNaN(startSlope))
        {
            var dx = x[1] - x[0];
            m.C[0] = 1f / dx;
            m.B[0] = 2f * m.C[0];
            r[0] = 3f * (y[1] - y[0]) / (dx * dx);
        }
        else
        {
            m.B[0] = 1f;
            r[0] = startSlope;
        }

        for (var i = 1; i < n - 1; i++)
        {
            var dx1 = x[i] - x[i - 1];
            var dx2 = x[i + 1] - x[i];
            m.A[i] = 1f / dx1;
            m.C[i] = 1f / dx2;
            m.B[i] = 2f * (m.A[i] + m.C[i]);
            var dy1 = y[i] - y[i - 1];
            var dy2 = y[i + 1] - y[i];
            r[i] = 3f * (dy1 / (dx1 * dx1) + dy2 / (dx2 * dx2));
        }

        if (float.IsNaN(endSlope))
        {
            var dx = x[n - 1] - x[n - 2];
            m.A[n - 1] = 1f / dx;
            m.B[n - 1] = 2f * m.A[n - 1];
            r[n - 1] = 3f * (y[n - 1] - y[n - 2]) / (dx * dx);
        }
        else
        {
            m.B[n - 1] = 1f;
            r[n - 1] = endSlope;
        }

        if (debug)
            Log.Info("Tri-diagonal matrix:\n" + m.ToDisplayString(":0.0000", "  "));
        var k = m.Solve(r);
        _a = new float[n - 1];
        _b = new float[n - 1];
        for (var i = 1; i < n; i++)
        {
            var dx = x[i] - x[i - 1];
            var dy = y[i] - y[i - 1];
            _a[i - 1] = k[i - 1] * dx - dy;
            _b[i - 1] = dy - k[i] * dx;
        }
    }

    /// <summary>The spline's values at <paramref name="x"/>, which must be sorted; beyond the last knot the last interval extends.</summary>
    public float[] Eval(float[] x, bool debug = false)
    {
        EnsureFitted();
        var values = new float[x.Length];
        _lastIndex = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var j = GetNextXIndex(x[i]);
            var t = (x[i] - _xOrig[j]) / (_xOrig[j + 1] - _xOrig[j]);
            values[i] = EvalSpline(t, j);
            if (debug)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "xs = {0}, j = {1}, t = {2}", x[i], j, t));
        }

        return values;
    }

    /// <summary>The spline's first derivatives at <paramref name="x"/>, which must be sorted.</summary>
    public float[] EvalSlope(float[] x, bool debug = false)
    {
        EnsureFitted();
        var slopes = new float[x.Length];
        _lastIndex = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var j = GetNextXIndex(x[i]);
            var dx = _xOrig[j + 1] - _xOrig[j];
            var dy = _yOrig[j + 1] - _yOrig[j];
            var t = (x[i] - _xOrig[j]) / dx;
            slopes[i] = dy / dx
                + (1 - 2 * t) * (_a[j] * (1 - t) + _b[j] * t) / dx
                + t * (1 - t) * (_b[j] - _a[j]) / dx;
            if (debug)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}]: xs = {1}, j = {2}, t = {3}", i, x[i], j, t));
        }

        return slopes;
    }

    /// <summary>Fits, then evaluates at <paramref name="xs"/>.</summary>
    public float[] FitAndEval(float[] x, float[] y, float[] xs, float startSlope = float.NaN, float endSlope = float.NaN, bool debug = false)
    {
        Fit(x, y, startSlope, endSlope, debug);
        return Eval(xs, debug);
    }

    /// <summary>Fits a new spline and evaluates it at <paramref name="xs"/>.</summary>
    public static float[] Compute(float[] x, float[] y, float[] xs, float startSlope = float.NaN, float endSlope = float.NaN, bool debug = false) =>
        new CubicSpline().FitAndEval(x, y, xs, startSlope, endSlope, debug);

    private void EnsureFitted()
    {
        if (_a.Length == 0)
            throw new InvalidOperationException("Fit must be called before you can evaluate.");
    }

    /// <summary>The interval of a value, moving the cursor forward only.</summary>
    private int GetNextXIndex(float x)
    {
        if (x < _xOrig[_lastIndex])
            throw new ArgumentException("The X values to evaluate must be sorted.");
        while (_lastIndex < _xOrig.Length - 2 && _xOrig[_lastIndex + 1] < x)
            _lastIndex++;
        return _lastIndex;
    }

    private float EvalSpline(float t, int j)
    {
        var y1 = _yOrig[j];
        var y2 = _yOrig[j + 1];
        return (1 - t) * y1 + t * y2 + t * (1 - t) * (_a[j] * (1 - t) + _b[j] * t);
    }
}
