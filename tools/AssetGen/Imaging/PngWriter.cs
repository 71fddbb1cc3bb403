/*
 * Turns a canvas into a complete PNG held in memory, which Write then saves to disk. Encode emits
 * the signature and then three chunks in the order the format demands: header, one compressed
 * block with all the pixel rows, and an empty end marker. WriteChunk frames each of them alike.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Sward.AssetGen.Imaging;

/// <summary>Writes 8-bit RGBA PNG files with nothing but the BCL.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private const byte ColourTypeRgba = 6;
    private const byte FilterSub = 1;

    public static void Write(string path, Canvas canvas) => File.WriteAllBytes(path, Encode(canvas));

    public static byte[] Encode(Canvas canvas)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", Header(canvas.Width, canvas.Height));
        // PNG stores colour not multiplied by alpha, while the canvas holds it premultiplied,
        // hence the conversion first.
        WriteChunk(png, "IDAT", CompressedScanlines(TextureBytes.StraightRgba(canvas), canvas.Width, canvas.Height));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = ColourTypeRgba;
        return header; // compression, filter and interlace methods stay 0
    }

    // Every row uses the Sub filter: smooth gradients then compress far better than raw bytes.
    private static byte[] CompressedScanlines(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        using var compressed = new MemoryStream();
        // The inner using must close before the bytes are read, since disposing writes the last
        // compressed data and the checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = FilterSub;
            for (var y = 0; y < height; y++)
            {
                var start = y * stride;
                for (var i = 0; i < stride; i++)
                {
                    // The same channel one pixel back, or 0 for the first pixel. Differences wrap
                    // modulo 256: 10 after 250 is stored as 16, and a reader gets 266 - 256 = 10.
                    var left = i >= 4 ? rgba[start + i - 4] : (byte)0;
                    row[i + 1] = (byte)(rgba[start + i] - left);
                }
                zlib.Write(row);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        var typeBytes = Encoding.ASCII.GetBytes(type);
        // The length counts the data alone, whereas the checksum covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, data));
        output.Write(word);
    }
}
