/*
 * Turns PNG bytes back into plain RGBA rows so that a test can compare them with the picture that
 * was encoded. Read checks the signature, walks the chunks and verifies each checksum with Crc,
 * gathers the image data, inflates it and then undoes the row filters. Any departure from the
 * expected layout ends in a failed assertion or an exception, never in a partial result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Game.Tests.Art;

/// <summary>A strict reader of 8-bit RGBA PNG files, to check what the writer produces.</summary>
public static class PngReader
{
    public static (int Width, int Height, byte[] Pixels) Read(byte[] file)
    {
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        Assert.Equal(signature, file[..8]);
        int width = 0, height = 0;
        using var data = new MemoryStream();
        var at = 8;
        while (true)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the body and a 4-byte
            // checksum, hence the 12 added to the length. A 13-byte header starting at 8 moves on
            // to 33.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The checksum covers the type and the body but not the length field.
            Assert.Equal(Crc(file.AsSpan(at + 4, length + 4)), crc);
            at += 12 + length;
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bit depth 8, colour type 6 (RGBA), then the standard compression and filter
                // methods and no interlacing.
                Assert.Equal([8, 6, 0, 0, 0], body[8..13].ToArray());
            }
            else if (type == "IDAT")
            {
                // Image data chunks are slices of one zlib stream, so they are joined before
                // inflating.
                data.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * 4;
        // Each row carries one filter byte before its pixels: 37 x 23 gives (148 + 1) * 23 = 3427
        // bytes.
        Assert.Equal((stride + 1) * height, raw.Length);
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var value = raw[y * (stride + 1) + 1 + i];
                // Filters refer to bytes already decoded: the same channel one pixel back, or one
                // row up, and zero beyond the edge. The sums wrap at 256, so 200 + 100 gives 44.
                var left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                pixels[y * stride + i] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    _ => throw new InvalidDataException("filter " + filter + " is not written by the game"),
                };
            }
        }

        return (width, height, pixels);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit without a table; the register starts inverted
    /// and is inverted again at the end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
