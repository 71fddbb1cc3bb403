using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sward.Engine.Logging;

namespace Sward.Desktop.Input;

/// <summary>
/// Sees every mouse button change as the window system reports it, not only the button's state once per frame:
/// a quick click (a touchpad tap) goes down and up between two frames and leaves the state as it was. The native
/// library keeps its window layer's functions internal, so they are found through its symbol table and the hook
/// sits in front of the library's own button handler, which still gets every change.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly string[] Functions = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    private static MousePresses? target;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>
    /// Sends the left button's changes to <paramref name="presses"/> from now on; call after the window opened.
    /// False where it cannot (not Linux, a stripped library): the caller then reads the button once per frame.
    /// </summary>
    public static bool TryInstall(MousePresses presses)
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return false;
        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint initWindow = NativeLibrary.GetExport(library, Functions[0]);
            string? path = MappedFileOf(initWindow);
            if (path == null || !ElfSymbols.TryFind(File.ReadAllBytes(path), Functions, out var addresses)) return false;

            nint bias = initWindow - (nint)addresses[0];
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)addresses[1]);
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + (nint)addresses[2]);
            nint window = currentContext();
            if (window == 0) return false;
            target = presses;
            previous = setCallback(window, &OnMouseButton);
            return true;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException)
        {
            Log.Info("Mouse button hook not installed: " + e.Message);
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // The library's handler first, so the cursor position read here is as up to date as the library's.
        if (previous != null) previous(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) target?.Record(action == Press, Raylib.GetMousePosition());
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
