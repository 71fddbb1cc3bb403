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
        if (file.Read(header) < 24) return false;
        if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return width > 0 && height > 0;
    }

    /// <summary>Length of a RIFF WAV file in seconds; 0 when the header cannot be read.</summary>
    public static float ReadWavSeconds(string path)
    {
        using var file = File.OpenRead(path);
        using var reader = new BinaryReader(file);
        if (file.Length < 12 || new string(reader.ReadChars(4)) != "RIFF") return 0f;
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") return 0f;
        int byteRate = 0;
        while (file.Position + 8 <= file.Length)
        {
            string id = new(reader.ReadChars(4));
            int size = reader.ReadInt32();
            if (id == "fmt ")
            {
                long next = file.Position + size;
                reader.ReadInt16();
                reader.ReadInt16();
                reader.ReadInt32();
                byteRate = reader.ReadInt32();
                file.Position = next;
            }
            else if (id == "data")
            {
                return byteRate > 0 ? (float)size / byteRate : 0f;
            }
            else
            {
                file.Position += size + (size & 1);
            }
        }
        return 0f;
    }
}
