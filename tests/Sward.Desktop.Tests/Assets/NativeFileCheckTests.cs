/*
 * Runs the PNG and WAV checks of NativeFileCheck over the files in the output's assets folder,
 * where null means accepted and a text names the fault. One theory takes the shipped files as they
 * are; another writes damaged copies to a temporary folder and expects a fault. A last test forges
 * a picture's header, so that its size alone must be refused.
 */
using Sward.Desktop.Assets;

namespace Sward.Desktop.Tests.Assets;

/// <summary>
/// Every shipped picture (sprites, font atlases, the icon) and sound passes the check made before the native loaders; random bytes, cut files
/// and flipped bits of each kind do not, so the loaders never see them.
/// </summary>
public sealed class NativeFileCheckTests : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// deletes with the damaged copies in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sward-native-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> ShippedFiles()
    {
        var files = new TheoryData<string>();
        foreach (string pattern in new[] { "*.png", "*.wav" })
            foreach (string file in Directory.EnumerateFiles(Assets, pattern, SearchOption.AllDirectories))
                files.Add(Path.GetRelativePath(Assets, file));
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_passes(string file)
    {
        Assert.Null(Fault(Path.Combine(Assets, file)));
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "Atlas/Common/arrow_up.png", "random" }, { "Atlas/Common/arrow_up.png", "cut" }, { "Atlas/Common/arrow_up.png", "flipped" },
        { "Sound/coin.wav", "random" }, { "Sound/coin.wav", "cut" }, { "Sound/coin.wav", "header" },
        { "Fonts/Atlas/regular-16.png", "random" }, { "Fonts/Atlas/regular-16.png", "cut" }, { "Fonts/Atlas/regular-16.png", "flipped" },
        { "Atlas/Common/arrow_up.png", "empty" }, { "Sound/coin.wav", "empty" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_with_its_fault(string shipped, string damage)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(Assets, shipped));
        // Seeded from the text lengths, so a case gets the same bytes on each run:
        // "Sound/coin.wav" with "random" gives 14 * 31 + 6 = 440.
        var random = new Random(shipped.Length * 31 + damage.Length);
        bytes = damage switch
        {
            "random" => RandomBytes(random, bytes.Length),
            "cut" => bytes[..(bytes.Length * 2 / 3)],
            "empty" => [],
            // The sample format's bits per sample made odd.
            "header" => Flip(bytes, 34),
            _ => Flip(bytes, bytes.Length / 2),
        };
        // Keeps the shipped file's name, since Fault chooses the check by extension.
        string path = Path.Combine(folder, Path.GetFileName(shipped));
        File.WriteAllBytes(path, bytes);

        Assert.False(string.IsNullOrEmpty(Fault(path)));
    }

    [Fact]
    public void A_picture_larger_than_the_loader_can_take_is_refused_from_its_header()
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(Assets, "Atlas/Common/arrow_up.png"));
        // Width 100000 in the header, checksum made right so only the size speaks.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), 100_000);
        // A PNG header's checksum covers its type and data, 4 + 13 bytes from offset 12, and is
        // stored right after them at 29. The height at 20 stays as shipped and is read back for
        // the expected text.
        uint crc = Crc(bytes.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(29), crc);
        string path = Path.Combine(folder, "huge.png");
        File.WriteAllBytes(path, bytes);

        Assert.Equal("a size of 100000 x " + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)), NativeFileCheck.PngFault(path));
    }

    private static string? Fault(string path) =>
        Path.GetExtension(path) == ".png" ? NativeFileCheck.PngFault(path) : NativeFileCheck.WavFault(path);

    private static byte[] RandomBytes(Random random, int count)
    {
        // At least 64 bytes, even when the shipped file is shorter.
        var bytes = new byte[Math.Max(64, count)];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy; XOR with a non-zero mask guarantees a different byte, for example 16
        // becomes 74. The index must lie inside the array.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// The bitwise, reflected CRC-32 that PNG uses, inverted at start and end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFF;
    }
}
