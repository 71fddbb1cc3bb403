/*
 * Vets PNG and WAVE files by walking their chunks in memory, returning the first fault found as a
 * short phrase, or null. Both checks load the file through one reader, which turns missing,
 * oversized and unreadable files into faults as well. The PNG walk collects the compressed pixel
 * data from its chunks, then inflates it row by row against the size and format in the header. The
 * WAVE walk needs a plain sample format before the sample data, whose length must be whole sample
 * blocks.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sward.Desktop.Assets;

/// <summary>
/// Checks a picture or sound file before the window layer's native loaders see it: those trust the bytes, so
/// a damaged file could crash the process instead of failing. Each check reads the whole file and gives the fault
/// in a few words, or null for a file the loader can take.
/// </summary>
internal static class NativeFileCheck
{
    /// <summary>Larger pictures are refused: the loader would need gigabytes for them.</summary>
    public const int MaxImageSide = 8192;
    private const long MaxFileBytes = 256L * 1024 * 1024;

    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];


    /// <summary>A PNG whose chunks, checksums and compressed pixels are all whole; null when it is.</summary>
    public static string? PngFault(string path)
    {
        if (Read(path, out byte[] data) is string unreadable) return unreadable;
        // The smallest length counts the 8-byte signature, a header chunk of 25 (12 of framing and
        // 13 of body) and an empty end chunk of 12.
        if (data.Length < 8 + 25 + 12 || !data.AsSpan(0, 8).SequenceEqual(PngSignature)) return "not a PNG file";
        int at = 8;
        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        bool header = false, palette = false, end = false;
        using var pixels = new MemoryStream();
        while (!end)
        {
            // Even an empty chunk takes 12 bytes: length, type and checksum, 4 each. Running out
            // here means the end chunk was never reached.
            if (at + 12 > data.Length) return "cut short";
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            // The uint and int are compared as long, so a length above int.MaxValue is refused
            // here, before the casts to int below.
            if (length > data.Length - at - 12) return "a chunk runs past the end";
            var type = data.AsSpan(at + 4, 4);
            var body = data.AsSpan(at + 8, (int)length);
            // The checksum covers the type and the body but not the length field.
            if (Crc32(data.AsSpan(at + 4, 4 + (int)length)) != BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 8 + (int)length))) return "a chunk's checksum is wrong";
            string name = System.Text.Encoding.ASCII.GetString(type);
            // With the header forced to be first, the size and pixel format are set before any
            // other chunk is handled and before the checks after the loop.
            if (!header && name != "IHDR") return "the header is not first";
            switch (name)
            {
                case "IHDR":
                    if (header || length != 13) return "a damaged header";
                    header = true;
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    interlace = body[12];
                    // The sizes are read as signed, so a value with its top bit set comes out
                    // negative and is refused too. The upper limit also keeps the row arithmetic
                    // small.
                    if (width <= 0 || height <= 0 || width > MaxImageSide || height > MaxImageSide) return $"a size of {width} x {height}";
                    if (!ValidDepth(colorType, bitDepth) || body[10] != 0 || body[11] != 0 || interlace > 1) return "an unknown pixel format";
                    break;
                case "PLTE":
                    // A palette holds 3 bytes per colour and at most 256 colours, hence 768.
                    if (length == 0 || length % 3 != 0 || length > 768) return "a damaged palette";
                    palette = true;
                    break;
                case "IDAT":
                    // Pixel data may be split over several chunks; joined in file order they form
                    // one zlib stream.
                    pixels.Write(body);
                    break;
                case "IEND":
                    end = true;
                    break;
            }
            at += 12 + (int)length;
        }
        if (colorType == 3 && !palette) return "a palette picture without its palette";
        if (pixels.Length == 0) return "no pixels";
        return PixelsFault(pixels, width, height, Channels(colorType) * bitDepth, interlace == 1);
    }

    /// <summary>A RIFF WAVE of plain samples whose chunks are whole; null when it is.</summary>
    public static string? WavFault(string path)
    {
        if (Read(path, out byte[] data) is string unreadable) return unreadable;
        // 44 bytes are the 12-byte RIFF header, a format chunk of 8 + 16 and the 8-byte header of
        // the data chunk.
        if (data.Length < 44 || !Is(data, 0, "RIFF") || !Is(data, 8, "WAVE")) return "not a WAVE file";
        int at = 12;
        int blockAlign = 0;
        bool format = false, samples = false;
        while (at + 8 <= data.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at + 4));
            if (length > data.Length - at - 8) return "a chunk runs past the end";
            var body = data.AsSpan(at + 8, (int)length);
            if (Is(data, at, "fmt "))
            {
                if (length < 16) return "a damaged format";
                int encoding = BinaryPrimitives.ReadUInt16LittleEndian(body);
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                int rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                bool plain = encoding == 1 && bits is 8 or 16 or 24 or 32 || encoding == 3 && bits is 32 or 64;
                // The block size must agree with the other fields: 16-bit stereo gives 2 * 16 / 8
                // = 4. Passing this also means blockAlign is at least 1, so the remainder taken
                // for the data chunk can't divide by zero.
                if (!plain || channels is < 1 or > 8 || rate is < 1 or > 384_000 || blockAlign != channels * bits / 8) return "an unknown sample format";
                format = true;
            }
            else if (Is(data, at, "data"))
            {
                if (!format) return "samples before their format";
                if (length == 0 || length % blockAlign != 0) return "a damaged sample block";
                samples = true;
            }
            // Chunks are padded to an even length.
            at += 8 + (int)length + (int)(length & 1);
        }
        return samples ? null : "no samples";
    }


    /// <summary>
    /// Returns the fault, or null with the bytes in data; on a fault data stays empty. The size is
    /// checked before reading, so an oversized file is never loaded.
    /// </summary>
    private static string? Read(string path, out byte[] data)
    {
        data = [];
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return "missing";
            if (info.Length > MaxFileBytes) return "too large";
            data = File.ReadAllBytes(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unreadable (" + e.Message + ")";
        }
    }

    /// <summary>
    /// The caller must make sure that four bytes exist at this position.
    /// </summary>
    private static bool Is(byte[] data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];

    private static bool ValidDepth(int colorType, int depth) => colorType switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Greyscale and palette pixels both fall to the default of one channel.
    /// </summary>
    private static int Channels(int colorType) => colorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

    /// <summary>The compressed pixels inflate to exactly the rows the header promises, each with a known filter.</summary>
    private static string? PixelsFault(MemoryStream compressed, int width, int height, int bitsPerPixel, bool interlaced)
    {
        var rows = new List<(int Count, int Bytes)>();
        if (!interlaced) rows.Add((height, RowBytes(width, bitsPerPixel)));
        else
        {
            // The seven passes of the interlaced layout: start and step in x and y.
            int[][] passes = [[0, 8, 0, 8], [4, 8, 0, 8], [0, 4, 4, 8], [2, 4, 0, 4], [0, 2, 2, 4], [1, 2, 0, 2], [0, 1, 1, 2]];
            foreach (var p in passes)
            {
                // Rounds up the number of columns the pass covers. For width 5 the second pass,
                // starting at 4 with step 8, has (5 - 4 + 7) / 8 = 1; for width 4 it has 7 / 8 = 0
                // and is left out, as an empty pass stores no rows.
                int w = (width - p[0] + p[1] - 1) / p[1];
                int h = (height - p[2] + p[3] - 1) / p[3];
                if (w > 0 && h > 0) rows.Add((h, RowBytes(w, bitsPerPixel)));
            }
        }
        // Writing left the position at the end, so it must go back before inflating.
        compressed.Position = 0;
        try
        {
            using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
            // One buffer of full-width size serves every pass, as no pass is wider than the
            // picture. Only one row is held at a time, however much the data inflates to.
            var row = new byte[RowBytes(width, bitsPerPixel)];
            foreach (var (count, bytes) in rows)
            {
                for (int r = 0; r < count; r++)
                {
                    // Too few pixels make this throw EndOfStreamException, reported below as
                    // damaged pixels.
                    inflate.ReadExactly(row, 0, bytes);
                    // The first byte of a row names its filter, and PNG defines only 0 to 4.
                    if (row[0] > 4) return "a damaged pixel row";
                }
            }
            // After the last row the stream must be at its end; one more readable byte means
            // surplus pixels.
            return inflate.Read(row, 0, 1) == 0 ? null : "more pixels than its size";
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return "damaged pixels";
        }
    }

    // A filter byte, then the row's pixels rounded up to whole bytes.
    private static int RowBytes(int width, int bitsPerPixel) => 1 + (int)(((long)width * bitsPerPixel + 7) / 8);

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// The CRC-32 that PNG uses, a byte at a time: it starts from all ones and is inverted at the
    /// end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFF;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, one per bit, mixing in the reflected polynomial whenever a 1 drops
            // out. For n = 128 seven shifts leave 1 and the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
