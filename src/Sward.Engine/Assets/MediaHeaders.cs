using System.Buffers.Binary;

namespace Sward.Engine.Assets;

/// <summary>Reads just enough of PNG and WAV headers to know a picture's size and a sound's length.</summary>
internal static class MediaHeaders
{
    public static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenRead(path);
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return false;
        if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return width > 0 && height > 0;
    }

    /// <summary>Length of a RIFF WAV file in seconds; 0 when the header cannot be read.</summary>
    public static float ReadWavSeconds(string path)
    {
        using var file = File.OpenRead(path);
        long length = file.Length;
        Span<byte> head = stackalloc byte[12];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length
            || !head[..4].SequenceEqual("RIFF"u8) || !head[8..].SequenceEqual("WAVE"u8)) return 0f;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        uint byteRate = 0;
        while (file.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) == chunk.Length)
        {
            // Sizes are unsigned; a damaged one must neither step backwards (an endless loop) nor past the end.
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long next = file.Position + size + (size & 1);
            var id = chunk[..4];
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < format.Length || file.ReadAtLeast(format, format.Length, throwOnEndOfStream: false) < format.Length) return 0f;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A data size larger than the file (a recording cut short) counts what is there.
                long bytes = Math.Min(size, length - file.Position);
                return byteRate > 0 ? (float)((double)bytes / byteRate) : 0f;
            }
            if (next > length) return 0f;
            file.Position = next;
        }
        return 0f;
    }
}
