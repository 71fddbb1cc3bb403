using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sward.Engine.Logging;

namespace Sward.Desktop.Native;

/// <summary>
/// Addresses of the native library's window-layer functions that the game calls although the library keeps them
/// internal: found through its symbol table, measured from an export (<c>InitWindow</c>) the loader gives us. The
/// table is read once, for all of them, the first time any is asked for.
/// </summary>
internal sealed record WindowLayerFunctions(nint WaitEventsTimeout, nint PostEmptyEvent, nint GetCurrentContext, nint SetMouseButtonCallback)
{
    private const string Anchor = "InitWindow";
    private static readonly string[] Names = [Anchor, "glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
    private static readonly Lazy<WindowLayerFunctions?> found = new(Find);

    /// <summary>
    /// The functions in this process, or null where they cannot be found (not Linux, a stripped or unreadable
    /// library): callers then do without. Ask after the window opened.
    /// </summary>
    public static WindowLayerFunctions? InThisProcess => found.Value;

    private static WindowLayerFunctions? Find()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint anchor = NativeLibrary.GetExport(library, Anchor);
            string? path = MappedFileOf(anchor);
            if (path == null) return null;
            ulong[] offsets;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
            {
                if (!ElfSymbols.TryFind(file, Names, out offsets)) return null;
            }
            nint bias = anchor - (nint)offsets[0];
            return new WindowLayerFunctions(bias + (nint)offsets[1], bias + (nint)offsets[2], bias + (nint)offsets[3], bias + (nint)offsets[4]);
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException)
        {
            Log.Info("The window layer's own functions cannot be read, so a minimized window polls its events and mouse " +
                "buttons are read once a frame: " + e.Message);
            return null;
        }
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
