using System.Buffers.Binary;
using System.Text;

namespace Sward.Desktop.Native;

/// <summary>
/// Reads function addresses from the full symbol table of a 64-bit little-endian ELF shared library, the table that
/// also lists the functions the library does not export. Only the headers, that table and its names are read, a
/// tenth of the file.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SymbolTableType = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// The file-relative address of each named function, or false when the file is not such a library, has no
    /// symbol table (a stripped build) or lacks one of the names.
    /// </summary>
    public static bool TryFind(Stream file, string[] names, out ulong[] addresses)
    {
        addresses = new ulong[names.Length];
        var header = new byte[HeaderSize];
        if (!TryRead(file, 0, header)) return false;
        if (header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F') return false;
        if (header[4] != 2 || header[5] != 1) return false;

        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionSize < HeaderSize) return false;
        var sections = new byte[sectionSize * sectionCount];
        if (!TryRead(file, sectionsAt, sections)) return false;

        var wanted = new byte[names.Length][];
        for (int i = 0; i < names.Length; i++) wanted[i] = Encoding.ASCII.GetBytes(names[i]);
        int found = 0;
        for (int i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount) return false;
            if (!TryReadSection(file, section, out var symbols)) return false;
            if (!TryReadSection(file, sections.AsSpan(link * sectionSize, sectionSize), out var strings)) return false;

            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.AsSpan(s, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var name = strings.AsSpan(nameAt);
                int end = name.IndexOf((byte)0);
                if (end < 0) continue;
                int index = IndexOf(wanted, name[..end]);
                if (index < 0 || addresses[index] != 0) continue;
                addresses[index] = value;
                if (++found == names.Length) return true;
            }
        }
        return false;
    }

    private static bool TryReadSection(Stream file, ReadOnlySpan<byte> header, out byte[] content)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        content = [];
        if (size > (ulong)file.Length) return false;
        content = new byte[size];
        return TryRead(file, offset, content);
    }

    /// <summary>Fills <paramref name="into"/> from <paramref name="offset"/>; false where the file ends first.</summary>
    private static bool TryRead(Stream file, ulong offset, byte[] into)
    {
        if (offset > (ulong)file.Length || (ulong)into.Length > (ulong)file.Length - offset) return false;
        file.Position = (long)offset;
        file.ReadExactly(into);
        return true;
    }

    private static int IndexOf(byte[][] names, ReadOnlySpan<byte> name)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (name.SequenceEqual(names[i])) return i;
        }
        return -1;
    }
}
