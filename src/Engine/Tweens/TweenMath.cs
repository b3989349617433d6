/*
 * Supplies the componentwise interpolation, sum, difference and scaling that Tweener uses to
 * evaluate a value without knowing its type. The runtime type of T picks one nested
 * implementation, which is then shared through a static field. The implementations hold no state,
 * so tweens of the same type can share one.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>The arithmetic a tweened value type needs; one instance per supported type.</summary>
internal abstract class TweenMath<T>
    where T : struct
{
    /// <summary>
    /// Built once per closed T; an unsupported T makes first use fail with a
    /// TypeInitializationException wrapping the NotSupportedException.
    /// </summary>
    public static readonly TweenMath<T> Instance = Create();

    /// <summary>Interpolates so that t = 0 gives exactly a and t = 1 exactly b.</summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    /// <summary>
    /// Tweener scales the change of one pass by the loop index: from 2 to 5, loop 2 shifts by 6 and
    /// runs 8 to 11.
    /// </summary>
    public abstract T Scale(T a, float s);

    private static TweenMath<T> Create()
    {
        object math = typeof(T) switch
        {
            var t when t == typeof(float) => new FloatMath(),
            var t when t == typeof(Vector2) => new Vector2Math(),
            var t when t == typeof(Vector3) => new Vector3Math(),
            var t when t == typeof(Color) => new ColorMath(),
            _ => throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported"),
        };
        // The compiler cannot relate TweenMath<float> to TweenMath<T>, hence the detour through
        // object; the cast holds because the matched case fixed T.
        return (TweenMath<T>)math;
    }

    // a * (1 - t) + b * t rather than a + (b - a) * t: the latter can miss b by a rounding step at t = 1.
    private sealed class FloatMath : TweenMath<float>
    {
        /// <summary>
        /// t is not clamped, so an overshooting ease passes the end: 10 to 20 at 1.1 gives 21.
        /// </summary>
        public override float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

        public override float Add(float a, float b) => a + b;

        public override float Subtract(float a, float b) => a - b;

        public override float Scale(float a, float s) => a * s;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

        public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

        public override Vector2 Scale(Vector2 a, float s) => a * s;
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

        public override Vector3 Scale(Vector3 a, float s) => a * s;
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color a, Color b, float t)
        {
            var u = 1f - t;
            return new Color(a.R * u + b.R * t, a.G * u + b.G * t, a.B * u + b.B * t, a.A * u + b.A * t);
        }

        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

        public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

        /// <summary>
        /// Alpha scales along with the colour channels, so incremental loops shift opacity too.
        /// </summary>
        public override Color Scale(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);
    }
}
