using System.Buffers.Binary;

namespace Sward.AssetGen.Icons;

/// <summary>
/// The two icon containers the packages need, both holding PNG images: a Windows .ico (compiled into Sward.exe)
/// and a macOS .icns (in the app bundle's Resources).
/// </summary>
public static class IconContainers
{
    /// <summary>An .ico with one PNG entry per size; sizes up to 256 (256 is written as 0, as the format says).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        using var output = new MemoryStream();
        var header = new byte[headerSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        output.Write(header);
        int offset = headerSize + entrySize * images.Count;
        foreach (var (size, png) in images)
        {
            var entry = new byte[entrySize];
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            output.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images) output.Write(png);
        return output.ToArray();
    }

    /// <summary>An .icns of PNG entries, each tagged with the type code macOS reads for its size.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        foreach (var (size, png) in images)
        {
            var entryHeader = new byte[8];
            TypeCode(size).CopyTo(entryHeader, 0);
            BinaryPrimitives.WriteInt32BigEndian(entryHeader.AsSpan(4), png.Length + 8);
            body.Write(entryHeader);
            body.Write(png);
        }
        var fileHeader = new byte[8];
        "icns"u8.ToArray().CopyTo(fileHeader, 0);
        BinaryPrimitives.WriteInt32BigEndian(fileHeader.AsSpan(4), (int)body.Length + 8);
        return [.. fileHeader, .. body.ToArray()];
    }

    private static byte[] TypeCode(int size) => size switch
    {
        32 => "ic11"u8.ToArray(),
        64 => "ic12"u8.ToArray(),
        128 => "ic07"u8.ToArray(),
        256 => "ic08"u8.ToArray(),
        512 => "ic09"u8.ToArray(),
        1024 => "ic10"u8.ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "no icns type for this size"),
    };
}
