/*
 * Checks the clip length that AssetStore works out from a WAV file. Wav builds the bytes in memory
 * with at most one kind of damage, and the test writes them to a temporary folder and loads them
 * by name without the extension. Each case has its own folder, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.Text;
using Sward.Engine.Assets;

namespace Sward.Engine.Tests.Assets;

public sealed class SoundLengthTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sward-sounds-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Damage { None, ChunkSizePointsBack, ChunkSizeBeyondEnd, CutInsideFormat, DataBeforeFormat, DataCutShort }

    /// <summary>
    /// Damaged files still load as a clip. In the cut-short case the header promises 16000 bytes
    /// but 8000 are there, and 8000 / 8000 gives 1 s, so the bytes present decide.
    /// </summary>
    [Theory]
    [InlineData(Damage.None, 2f)]
    [InlineData(Damage.ChunkSizePointsBack, 0f)]
    [InlineData(Damage.ChunkSizeBeyondEnd, 0f)]
    [InlineData(Damage.CutInsideFormat, 0f)]
    [InlineData(Damage.DataBeforeFormat, 0f)]
    [InlineData(Damage.DataCutShort, 1f)]
    public void LengthComesFromTheHeaderAndADamagedHeaderGivesZero(Damage damage, float expectedSeconds)
    {
        File.WriteAllBytes(Path.Combine(folder, "clip.wav"), Wav(damage));

        var clip = new AssetStore(folder).Load<AudioClip>("clip");

        Assert.NotNull(clip);
        Assert.Equal(expectedSeconds, clip.LengthSeconds, 1e-4f);
    }

    // A RIFF WAV of 2 s at 8000 bytes per second, optionally with one kind of damage.
    private static byte[] Wav(Damage damage)
    {
        var bytes = new List<byte>();
        void Id(string id) => bytes.AddRange(Encoding.ASCII.GetBytes(id));
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); bytes.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); bytes.AddRange(b); }
        // One channel of 8-bit samples at 8000 Hz, which makes the byte rate 8000 as well.
        void Format() { Id("fmt "); U32(16); U16(1); U16(1); U32(8000); U32(8000); U16(1); U16(8); }
        void Data() { Id("data"); U32(16000); bytes.AddRange(new byte[damage == Damage.DataCutShort ? 8000 : 16000]); }

        Id("RIFF");
        // The overall RIFF size stays 0 even in the undamaged file, so the length must not depend
        // on it.
        U32(0);
        Id("WAVE");
        // Read as a signed number this size is -8, which cancels the 8-byte chunk header and would
        // bring a reader back to the same chunk for ever.
        if (damage == Damage.ChunkSizePointsBack) { Id("junk"); U32(0xFFFFFFF8); }
        // Still positive as a signed number, but adding the current offset to it overflows 32
        // bits.
        if (damage == Damage.ChunkSizeBeyondEnd) { Id("junk"); U32(0x7FFFFFF0); }
        if (damage == Damage.DataBeforeFormat) Data();
        Format();
        // Leaves 10 of the 16 declared format bytes, so the file ends halfway through the byte
        // rate.
        if (damage == Damage.CutInsideFormat) return bytes.GetRange(0, bytes.Count - 6).ToArray();
        if (damage != Damage.DataBeforeFormat) Data();
        return bytes.ToArray();
    }
}
