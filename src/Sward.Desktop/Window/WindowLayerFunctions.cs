using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sward.Desktop.Input;

namespace Sward.Desktop.Window;

/// <summary>
/// Addresses of the native library's window-layer functions, which it keeps internal: found through its symbol
/// table, measured from an export (<c>InitWindow</c>) the loader gives us.
/// </summary>
internal static class WindowLayerFunctions
{
    private const string Anchor = "InitWindow";

    /// <summary>
    /// The address of each named function in this process, or false where they cannot be found (not Linux, a
    /// stripped library): callers then do without.
    /// </summary>
    public static bool TryFind(string[] names, out nint[] addresses)
    {
        addresses = new nint[names.Length];
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return false;
        nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        nint anchor = NativeLibrary.GetExport(library, Anchor);
        string? path = MappedFileOf(anchor);
        string[] wanted = [Anchor, .. names];
        if (path == null || !ElfSymbols.TryFind(File.ReadAllBytes(path), wanted, out var offsets)) return false;
        nint bias = anchor - (nint)offsets[0];
        for (int i = 0; i < names.Length; i++) addresses[i] = bias + (nint)offsets[i + 1];
        return true;
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's list of mappings.</summary>
    private static string? MappedFileOf(nint address)
    {
        ulong at = (ulong)address;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)) continue;
            if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)) continue;
            if (at < start || at >= end) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
