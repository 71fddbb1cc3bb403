using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sward.Desktop.Native;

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

    private static MousePresses? target;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>
    /// Sends the left button's changes to <paramref name="presses"/> from now on; call after the window opened.
    /// False where it cannot (not Linux, a stripped library): the caller then reads the button once per frame.
    /// </summary>
    public static bool TryInstall(MousePresses presses)
    {
        if (WindowLayerFunctions.InThisProcess is not { } functions) return false;
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)functions.GetCurrentContext;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)functions.SetMouseButtonCallback;
        nint window = currentContext();
        if (window == 0) return false;
        target = presses;
        previous = setCallback(window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // The library's handler first, so the cursor position read here is as up to date as the library's.
        if (previous != null) previous(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) target?.Record(action == Press, Raylib.GetMousePosition());
    }
}
