using System.Globalization;
using System.Text;

namespace VeltraneLab;

/// <summary>
/// An n × n tridiagonal matrix of floats: the sub-diagonal <see cref="A"/> (its first entry is never
/// read), the main diagonal <see cref="B"/> and the super-diagonal <see cref="C"/> (its last entry
/// is never read). Solved by the Thomas algorithm, without pivoting.
/// </summary>
public sealed class TriDiagonalMatrixF
{
    public TriDiagonalMatrixF(int n)
    {
        A = new float[n];
        B = new float[n];
        C = new float[n];
    }

    /// <summary>Sub-diagonal: A[row] is the entry at [row, row − 1].</summary>
    public float[] A { get; }

    /// <summary>Main diagonal.</summary>
    public float[] B { get; }

    /// <summary>Super-diagonal: C[row] is the entry at [row, row + 1].</summary>
    public float[] C { get; }

    /// <summary>The size of the matrix.</summary>
    public int N => A?.Length ?? 0;

    /// <summary>An entry; zero off the three diagonals, where it cannot be written.</summary>
    public float this[int row, int col]
    {
        get
        {
            var di = row - col;
            return di switch
            {
                0 => B[row],
                -1 => C[row],
                1 => A[row],
                _ => 0f,
            };
        }

        set
        {
            var di = row - col;
            switch (di)
            {
                case 0:
                    B[row] = value;
                    break;
                case -1:
                    C[row] = value;
                    break;
                case 1:
                    A[row] = value;
                    break;
                default:
                    throw new ArgumentException("Only the main, super, and sub diagonals can be set.");
            }
        }
    }

    /// <summary>The x with M·x = <paramref name="d"/>.</summary>
    public float[] Solve(float[] d)
    {
        var n = N;
        if (d.Length != n)
            throw new ArgumentException("The input d is not the same size as this matrix.");
        var cPrime = new float[n];
        var dPrime = new float[n];
        var x = new float[n];
        if (n == 0)
            return x;
        cPrime[0] = C[0] / B[0];
        dPrime[0] = d[0] / B[0];
        for (var i = 1; i < n; i++)
        {
            var m = B[i] - cPrime[i - 1] * A[i];
            cPrime[i] = C[i] / m;
            dPrime[i] = (d[i] - dPrime[i - 1] * A[i]) / m;
        }

        x[n - 1] = dPrime[n - 1];
        for (var i = n - 2; i >= 0; i--)
            x[i] = dPrime[i] - cPrime[i] * x[i + 1];
        return x;
    }

    /// <summary>One line per row, each starting with <paramref name="prefix"/>, entries formatted with "{0" + fmt + "}" (debug text).</summary>
    public string ToDisplayString(string fmt = "", string prefix = "")
    {
        var n = N;
        if (n == 0)
            return prefix + "0x0 Matrix";
        var format = "{0" + fmt + "}";
        var text = new StringBuilder();
        for (var r = 0; r < n; r++)
        {
            text.Append(prefix);
            for (var c = 0; c < n; c++)
            {
                text.AppendFormat(CultureInfo.InvariantCulture, format, this[r, c]);
                if (c < n - 1)
                    text.Append(", ");
            }

            text.AppendLine();
        }

        return text.ToString();
    }
}
