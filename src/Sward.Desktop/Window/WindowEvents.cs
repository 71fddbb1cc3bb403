using Raylib_cs;
using Sward.Desktop.Native;

namespace Sward.Desktop.Window;

/// <summary>
/// Sleeping on the window's events, for a minimized window that draws nothing: the wait ends at the first event
/// (a restore, a close) or when <see cref="Wake"/> is called from any thread (a quit signal). Without the native
/// window layer's functions it naps briefly and polls instead.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const double NapSeconds = 0.05;

    private readonly delegate* unmanaged[Cdecl]<double, void> waitEventsTimeout;
    private readonly delegate* unmanaged[Cdecl]<void> postEmptyEvent;
    private readonly ManualResetEventSlim woken = new();
    private readonly Lock gate = new();
    private bool open = true;

    public WindowEvents()
    {
        if (WindowLayerFunctions.InThisProcess is not { } functions) return;
        waitEventsTimeout = (delegate* unmanaged[Cdecl]<double, void>)functions.WaitEventsTimeout;
        postEmptyEvent = (delegate* unmanaged[Cdecl]<void>)functions.PostEmptyEvent;
    }

    /// <summary>Sleeps until the window has an event, <see cref="Wake"/> is called or <paramref name="maxSeconds"/> pass.</summary>
    public void Wait(double maxSeconds)
    {
        if (waitEventsTimeout != null)
        {
            waitEventsTimeout(maxSeconds);
            return;
        }
        woken.Wait(TimeSpan.FromSeconds(Math.Min(maxSeconds, NapSeconds)));
        woken.Reset();
        Raylib.PollInputEvents();
    }

    /// <summary>Ends a <see cref="Wait"/> at once; safe from any thread, and a no-op once the window is gone.</summary>
    public void Wake()
    {
        lock (gate)
        {
            if (!open) return;
            woken.Set();
            if (postEmptyEvent != null) postEmptyEvent();
        }
    }

    /// <summary>Call before the window closes, so a late signal does not post to a window layer that is gone.</summary>
    public void Dispose()
    {
        lock (gate) open = false;
        woken.Dispose();
    }
}
