using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Sward.Desktop.Hosting;

/// <summary>
/// On Windows the game is built as a window program, so a double-click opens no console. Started from a terminal it
/// writes to that terminal; a headless run started without one gets a console of its own.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void Attach(bool headless)
    {
        if (AttachConsole(ParentProcess)) return;
        if (headless) AllocConsole();
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AllocConsole();
}
