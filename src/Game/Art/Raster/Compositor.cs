using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VeltraneLab;

/// <summary>
/// Source-over compositing into straight-alpha RGBA bytes: the painted colour, premultiplied and
/// scaled by the shape's coverage, goes over what the pixel already holds.
/// </summary>
internal static class Compositor
{
    /// <summary>Blends a premultiplied colour (channels 0..255 times alpha, alpha 0..1) over the pixel at byte i.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Over(Span<byte> pixels, int i, Vector4 source)
    {
        var a = source.W;
        if (a <= 0f)
            return;
        ref var p = ref pixels[i];
        ref var p1 = ref Unsafe.Add(ref p, 1);
        ref var p2 = ref Unsafe.Add(ref p, 2);
        ref var p3 = ref Unsafe.Add(ref p, 3);
        if (a >= 0.9999f)
        {
            p = ToByte(source.X);
            p1 = ToByte(source.Y);
            p2 = ToByte(source.Z);
            p3 = 255;
            return;
        }

        var keep = 1f - a;
        if (p3 == 255)
        {
            // The common case, an opaque picture underneath: a plain mix.
            p = ToByte(source.X + p * keep);
            p1 = ToByte(source.Y + p1 * keep);
            p2 = ToByte(source.Z + p2 * keep);
            return;
        }

        keep *= p3 * (1f / 255f);
        var oa = a + keep;
        var inverse = 1f / oa;
        p = ToByte((source.X + p * keep) * inverse);
        p1 = ToByte((source.Y + p1 * keep) * inverse);
        p2 = ToByte((source.Z + p2 * keep) * inverse);
        p3 = ToByte(oa * 255f);
    }

    /// <summary>
    /// Adds premultiplied light to the pixel the way light adds up (screen: d + s (1 - d)); the
    /// pixel's alpha grows as with source-over. `dither` (in colour steps) is added before rounding.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Screen(Span<byte> pixels, int i, Vector4 source, float dither)
    {
        if (source.W <= 0f)
            return;
        ref var p = ref pixels[i];
        ref var p1 = ref Unsafe.Add(ref p, 1);
        ref var p2 = ref Unsafe.Add(ref p, 2);
        ref var p3 = ref Unsafe.Add(ref p, 3);
        const float inverse = 1f / 255f;
        p = ToByte(p + source.X * (255 - p) * inverse + dither);
        p1 = ToByte(p1 + source.Y * (255 - p1) * inverse + dither);
        p2 = ToByte(p2 + source.Z * (255 - p2) * inverse + dither);
        p3 = ToByte(p3 + source.W * (255 - p3));
    }

    /// <summary>An opaque colour through a row of coverage: runs of full coverage are written in one go.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FillOpaque(Span<byte> row, int x0, ReadOnlySpan<float> coverage, Vector4 color)
    {
        var packed = (uint)ToByte(color.X) | ((uint)ToByte(color.Y) << 8) | ((uint)ToByte(color.Z) << 16) | 0xFF000000u;
        if (!BitConverter.IsLittleEndian)
            packed = BinaryPrimitives.ReverseEndianness(packed);
        var words = MemoryMarshal.Cast<byte, uint>(row);
        var i = 0;
        while (i < coverage.Length)
        {
            var c = coverage[i];
            if (c >= 0.9999f)
            {
                var run = i + 1;
                while (run < coverage.Length && coverage[run] >= 0.9999f)
                    run++;
                words.Slice(x0 + i, run - i).Fill(packed);
                i = run;
                continue;
            }

            if (c > 0f)
                Over(row, (x0 + i) * 4, color * c);
            i++;
        }
    }

    /// <summary>Blends the premultiplied colour given by its parts (see <see cref="Over(Span{byte}, int, Vector4)"/>).</summary>
    public static void Over(Span<byte> pixels, int i, float r, float g, float b, float a) => Over(pixels, i, new Vector4(r, g, b, a));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)(v + 0.5f);
}
