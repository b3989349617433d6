/*
 * Tests CubicSpline and the TriDiagonalMatrixF solver against results known beforehand: the knots
 * themselves, the curvature at the ends, the ends of a polyline and a linear system built from its
 * own answer. Most spline tests share the knots X and Y. Floats are compared within a tolerance,
 * and the failure cases compare exact messages.
 */
using VeltraneLab;

namespace Game.Tests.Board;

public class CubicSplineTests
{
    /// <summary>
    /// The knots rise but are unevenly spaced, so a fit that assumed equal steps would not pass.
    /// </summary>
    private static readonly float[] X = [0f, 1f, 2.5f, 3f, 5f];
    private static readonly float[] Y = [0f, 2f, 1f, 3f, 0f];

    [Fact]
    public void A_fitted_spline_passes_through_every_knot()
    {
        var values = CubicSpline.Compute(X, Y, X);

        Assert.Equal(Y, values, new ToleranceComparer(1e-4f));
    }

    /// <summary>
    /// NaN asks for a natural end and a number clamps the slope there. The same value goes to both
    /// ends, and the second parameter selects the check: 0 expects nearly no curvature, anything
    /// else is a minimum for its size.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)] // natural end: no curvature
    [InlineData(5f, 1f)] // a clamped end bends
    public void A_natural_end_has_zero_curvature(float endSlopes, float minimumCurvature)
    {
        var spline = new CubicSpline(X, Y, endSlopes, endSlopes);

        var start = Curvature(spline, X[0], 0.01f);
        // Starts one step before the last knot, so both slope samples, at 4.99 and 5, stay within
        // the fitted range.
        var end = Curvature(spline, X[^1] - 0.01f, 0.01f);

        if (minimumCurvature == 0f)
        {
            Assert.InRange(start, -0.1f, 0.1f);
            Assert.InRange(end, -0.1f, 0.1f);
        }
        else
        {
            Assert.True(Math.Abs(start) > minimumCurvature && Math.Abs(end) > minimumCurvature);
        }
    }

    [Fact]
    public void A_parametric_fit_runs_through_the_polyline_ends_at_even_steps()
    {
        // The corner path is 200 long, so 21 points include both ends. The first must be exact,
        // while the last may be off by rounding.
        CubicSpline.FitParametric([0f, 100f, 100f], [0f, 0f, 100f], 21, out var xs, out var ys);

        Assert.Equal(21, xs.Length);
        Assert.Equal((0f, 0f), (xs[0], ys[0]));
        Assert.Equal(100f, xs[^1], 2);
        Assert.Equal(100f, ys[^1], 2);
    }

    [Fact]
    public void The_tridiagonal_solver_solves_and_reads_zero_off_its_diagonals()
    {
        // Row i holds 4 + i on the diagonal, 1 + i to its left and -1 - i to its right, so row 1
        // reads 2, 5, -2, 0.
        var m = new TriDiagonalMatrixF(4);
        for (var i = 0; i < 4; i++)
        {
            m[i, i] = 4f + i;
            if (i > 0)
                m[i, i - 1] = 1f + i;
            if (i < 3)
                m[i, i + 1] = -1f - i;
        }

        float[] expected = [1f, -2f, 3f, 0.5f];
        var d = new float[4];
        // Multiplies the matrix by the known answer, so that solving must give it back: row 0 is 4
        // * 1 + -1 * -2 = 6. The loop also reads cells off the three diagonals, which have to come
        // back as zero.
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
                d[r] += m[r, c] * expected[c];
        }

        Assert.Equal(expected, m.Solve(d), new ToleranceComparer(1e-5f));
        Assert.Equal(0f, m[0, 3]);
        Assert.Equal("> 0x0 Matrix", new TriDiagonalMatrixF(0).ToDisplayString(prefix: "> "));
        Assert.Equal("> 4, -1, 0, 0", new TriDiagonalMatrixF(4) { [0, 0] = 4f, [0, 1] = -1f }.ToDisplayString(prefix: "> ").Split('\n')[0].TrimEnd());
    }

    /// <summary>
    /// The first text selects the action in the test's switch. A text without its own arm falls
    /// through to the wrong-size case, so a new row needs a new arm.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "infinite slope", "startSlope and endSlope cannot be infinity." },
        { "evaluate unfitted", "Fit must be called before you can evaluate." },
        { "evaluate unsorted", "The X values to evaluate must be sorted." },
        { "zero direction", "The input vector is too small to be normalized." },
        { "write off the diagonals", "Only the main, super, and sub diagonals can be set." },
        { "solve wrong size", "The input d is not the same size as this matrix." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_have_their_messages(string failure, string message)
    {
        Action act = failure switch
        {
            "infinite slope" => () => new CubicSpline().Fit(X, Y, float.PositiveInfinity),
            "evaluate unfitted" => () => new CubicSpline().Eval([1f]),
            "evaluate unsorted" => () => new CubicSpline(X, Y).Eval([4f, 1f]),
            "zero direction" => () => CubicSpline.FitParametric(X, Y, 10, out _, out _, 0f, 0f),
            "write off the diagonals" => () => _ = new TriDiagonalMatrixF(3) { [0, 2] = 1f },
            _ => () => new TriDiagonalMatrixF(3).Solve([1f, 2f]),
        };

        // Any exception type is accepted; only the message is pinned.
        Assert.Equal(message, Assert.ThrowsAny<Exception>(act).Message);
    }

    // Change of the slope over a small step: the second derivative from the right.
    private static float Curvature(CubicSpline spline, float at, float step)
    {
        var slopes = spline.EvalSlope([at, at + step]);
        return (slopes[1] - slopes[0]) / step;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal, so they must not hash differently; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
