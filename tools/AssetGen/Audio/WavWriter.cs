/*
 * Writes a 44-byte header and then the samples, in the order and widths the format fixes.
 * BinaryWriter emits little-endian numbers, as RIFF needs, and a value's C# type decides how many
 * bytes it takes.
 */
using System.Text;

namespace Sward.AssetGen.Audio;

/// <summary>Writes 16-bit PCM mono RIFF/WAVE files.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;
    private const short FormatPcm = 1;

    public static void Write(string path, Track track)
    {
        var dataBytes = track.Samples.Length * 2;
        var blockAlign = (short)(Channels * BitsPerSample / 8);
        using var writer = new BinaryWriter(File.Create(path), Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(FormatPcm);
        writer.Write(Channels);
        writer.Write(track.SampleRate);
        writer.Write(track.SampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps loud samples within the range of a short; -1 becomes -32767.
        foreach (var sample in track.Samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
