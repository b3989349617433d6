/*
 * Turns a texture's pixels into PNG bytes in memory and can save them to disk. Encode writes the
 * signature, then the header, one compressed block of filtered rows and an empty end chunk, in the
 * order the format demands. WriteChunk frames each of them with a length and a checksum, computed
 * through a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>Encodes a texture as a PNG file (8-bit RGBA, straight alpha), for previews and screenshots.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Texture texture)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        var stride = texture.Width * 4;
        using (var data = new MemoryStream())
        {
            // The compressor must be disposed before data is read, since closing it writes out the
            // last compressed bytes and the zlib checksum.
            using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            {
                // Each row: filter "Sub" (each byte minus the one four to its left), which shrinks smooth pictures.
                var line = new byte[stride + 1];
                line[0] = 1;
                for (var y = 0; y < texture.Height; y++)
                {
                    var row = texture.Pixels.AsSpan(y * stride, stride);
                    // Differences wrap modulo 256 and a reader's addition wraps back: 10 after 250
                    // is stored as 16, and 250 + 16 gives 10 again. The first pixel has no left
                    // neighbour and is stored unchanged.
                    for (var i = 0; i < stride; i++)
                        line[i + 1] = (byte)(row[i] - (i >= 4 ? row[i - 4] : 0));
                    zlib.Write(line);
                }
            }

            WriteChunk(output, "IDAT", data.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Writes the texture to the file (through the atomic writer); false, with a logged reason, when it cannot.</summary>
    public static bool Save(Texture texture, string path)
    {
        // Only I/O and access errors become false; any other exception, including one from Encode,
        // reaches the caller.
        try
        {
            AtomicFile.WriteAllBytes(path, Encode(texture));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save picture {path}: {exception.Message}");
            return false;
        }
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so it is carried from one call to
        // the next and inverted only at the end.
        var crc = Crc(0xFFFFFFFFu, typeBytes);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        output.Write(four);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // One step per bit of the byte: 128 shifts down to 1 in seven steps, and the eighth
            // yields 0xEDB88320.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
