using System.Runtime.InteropServices;

namespace Sward.Desktop.Hosting;

/// <summary>
/// The C library's heap on Linux gives every thread that allocates its own arena; the software renderer's drawing
/// threads and ours would each keep one, megabytes apiece, mostly idle. Two arenas are plenty for this game.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaxParameter = -8; // M_ARENA_MAX in glibc's malloc.h
    private const int Arenas = 2;

    /// <summary>Call first in Main, before the window's threads exist; elsewhere, or without glibc, it does nothing.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMaxParameter, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it has no arenas to limit.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
