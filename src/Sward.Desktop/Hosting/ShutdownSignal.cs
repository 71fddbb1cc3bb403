using System.Runtime.InteropServices;

namespace Sward.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C), SIGHUP (the terminal went away) and SIGQUIT ask the frame loop to end the game the way closing the window does: quit calls,
/// the store's last commit, exit code 0. A second signal while the first is pending ends the process at once,
/// in case the game no longer reaches the end of a frame.
/// </summary>
internal sealed class ShutdownSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? requestedBy;

    public ShutdownSignal()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal),
        ];
    }

    /// <summary>The name of the signal that asked to stop; null while none did.</summary>
    public string? RequestedBy => requestedBy;

    /// <summary>Called on the signal's thread once a stop is asked for, to wake a loop that sleeps.</summary>
    public Action? Requested { get; set; }

    private void OnSignal(PosixSignalContext context)
    {
        if (requestedBy != null) return;
        requestedBy = context.Signal.ToString();
        context.Cancel = true;
        Requested?.Invoke();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
