/*
 * Finds functions by name in an ELF image that the caller has already read into memory. TryFind
 * checks the file header, walks the section headers to a symbol table, follows its link to the
 * name strings and compares each function symbol with the wanted names. TrySection turns a section
 * header into the bytes it describes, and IndexOf gives the position shared by a name and its
 * address. The addresses are not yet usable in a process: MouseButtonHook first adds the load
 * bias, the loaded InitWindow address minus the one found here.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sward.Desktop.Input;

/// <summary>
/// Reads function addresses from the full symbol table of a 64-bit little-endian ELF shared library, the table that
/// also lists the functions the library does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// The file-relative address of each named function, or false when the file is not such a library, has no
    /// symbol table (a stripped build) or lacks one of the names.
    /// </summary>
    public static bool TryFind(ReadOnlySpan<byte> file, string[] names, out ulong[] addresses)
    {
        // Zero marks a name not found yet, so after a false result the array may be only partly
        // filled.
        addresses = new ulong[names.Length];
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return false;
        if (file[4] != 2 || file[5] != 1) return false;

        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        // The entry size comes from the file and serves as the stride, so headers longer than the
        // 64 bytes read here still work.
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)file.Length) return false;

        var wanted = new byte[names.Length][];
        for (int i = 0; i < names.Length; i++) wanted[i] = Encoding.ASCII.GetBytes(names[i]);
        int found = 0;
        for (int i = 0; i < sectionCount; i++)
        {
            var section = file.Slice((int)sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            if (!TrySection(file, section, out var symbols)) return false;
            // A symbol table's link field is the index of the section holding its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount) return false;
            if (!TrySection(file, file.Slice((int)sectionsAt + link * sectionSize, sectionSize), out var strings)) return false;

            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                // The low four bits hold the type and the high four the binding, so local
                // functions pass as well as global ones.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var name = strings[nameAt..];
                int end = name.IndexOf((byte)0);
                if (end < 0) continue;
                int index = IndexOf(wanted, name[..end]);
                // The first address for a name wins and a repeat is not counted, so found reaches
                // the total only once each name has an address; the names must therefore be
                // distinct.
                if (index < 0 || addresses[index] != 0) continue;
                addresses[index] = value;
                if (++found == names.Length) return true;
            }
        }
        return false;
    }

    private static bool TrySection(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> content)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        content = default;
        // Subtracting avoids the wraparound of offset + size: in a 1000-byte file, offset 900
        // leaves 100, so size 200 is refused.
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset) return false;
        content = file.Slice((int)offset, (int)size);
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
