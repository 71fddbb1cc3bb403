/*
 * Starts an Xvfb server on a display number drawn at random and talks to it through libX11, so
 * that a test can find the window of a process and mark it minimized. TryStart hands out the
 * instances, each owning a server process and one open connection to it. A caller waits for a
 * window by process id, passes it to Minimize and disposes the object last, since the calls
 * between go through that connection. A null from TryStart means that no display could be had.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Sward.Desktop.Tests.Window;

/// <summary>
/// A virtual X display of the test's own (Xvfb), with no window manager: the test plays the window manager's part,
/// marking a window minimized the way one would (its WM_STATE property).
/// </summary>
internal sealed partial class PrivateXDisplay : IDisposable
{
    private const int IconicState = 3;
    private const int PropModeReplace = 0;

    private readonly Process server;
    private readonly nint display;

    private PrivateXDisplay(Process server, string name, nint display)
    {
        this.server = server;
        Name = name;
        this.display = display;
    }

    /// <summary>The display's name, such as ":123".</summary>
    public string Name { get; }

    /// <summary>A started display, or null where Xvfb or the X library is not installed.</summary>
    public static PrivateXDisplay? TryStart()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return null;
        // Twenty draws from 300 to 899 allow for numbers already taken. One with a lock file is
        // skipped at once; one lost to another server after that check shows as an early exit of
        // Xvfb and leads to the next draw.
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = 300 + Random.Shared.Next(600);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            string name = ":" + number.ToString(CultureInfo.InvariantCulture);
            var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", [name, "-screen", "0", "800x1400x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            })!;
            // Both streams are redirected, so they have to be drained, or the server would block
            // once a pipe is full.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            // The server accepts connections only some time after its start, so opening is retried
            // every 50 ms until it succeeds, the server exits or ten seconds are over.
            while (clock.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                nint display;
                // Without the X library no other number would work either, so this ends the search
                // instead of the attempt.
                try { display = XOpenDisplay(name); }
                catch (DllNotFoundException) { server.Kill(); return null; }
                if (display != 0) return new PrivateXDisplay(server, name, display);
                Thread.Sleep(50);
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return null;
    }

    /// <summary>The top-level window of process <paramref name="pid"/> once it has mapped one; 0 after <paramref name="limit"/>.</summary>
    public ulong WaitForWindowOf(int pid, TimeSpan limit)
    {
        nint pidAtom = XInternAtom(display, "_NET_WM_PID", false);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            // The tree is asked for anew in each round because the window may appear at any time.
            // The root's direct children are enough, as there is no window manager to put windows
            // into frames.
            XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out uint count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    // Window ids are C longs of 8 bytes on 64-bit Linux, so the third child is
                    // read at offset 16.
                    ulong window = (ulong)Marshal.ReadInt64(children, i * 8);
                    if (PidOf(window, pidAtom) == pid) return window;
                }
            }
            finally
            {
                // Xlib allocated the list; the finally block frees it also when a match returns
                // from inside the loop.
                if (children != 0) XFree(children);
            }
            Thread.Sleep(100);
        }
        return 0;
    }

    /// <summary>Marks <paramref name="window"/> minimized, as a window manager does when the player minimizes it.</summary>
    public void Minimize(ulong window)
    {
        nint state = XInternAtom(display, "WM_STATE", false);
        // For format 32 Xlib reads the data as C longs, hence a long array. The second item is the
        // icon window, of which there is none.
        long[] data = [IconicState, 0];
        XChangeProperty(display, window, state, state, 32, PropModeReplace, data, data.Length);
        // No reply is awaited, so without the flush the request could stay in Xlib's buffer.
        XFlush(display);
    }

    /// <summary>
    /// Gives -1 where the property is missing or cannot be read. No process id equals that, so such
    /// windows are passed over.
    /// </summary>
    private long PidOf(ulong window, nint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, 0, out _, out _, out ulong items, out _, out nint value) != 0) return -1;
        try
        {
            return items == 1 && value != 0 ? Marshal.ReadInt64(value) : -1;
        }
        finally
        {
            if (value != 0) XFree(value);
        }
    }

    public void Dispose()
    {
        // The connection is closed before the server is killed, because Xlib by default exits the
        // calling process when it finds its server gone.
        XCloseDisplay(display);
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private const string X11 = "libX11.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, ulong window, out ulong root, out ulong parent, out nint children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, ulong window, nint property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int actualFormat, out ulong items,
        out ulong bytesAfter, out nint value);

    [LibraryImport(X11)]
    private static partial int XChangeProperty(nint display, ulong window, nint property, nint type, int format, int mode, long[] data, int count);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
