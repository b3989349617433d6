using System.Numerics;

namespace VeltraneLab;

/// <summary>Rotation of 2D vectors.</summary>
public static class Vector2Extension
{
    private const float DegreesToRadians = 0.017453292f;

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var r = degrees * DegreesToRadians;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
