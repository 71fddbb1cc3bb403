using System.Runtime.InteropServices;

namespace Sward.Desktop.Hosting;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) ask the frame loop to end the game the way closing the window does: quit calls,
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
        ];
    }

    /// <summary>The name of the signal that asked to stop; null while none did.</summary>
    public string? RequestedBy => requestedBy;

    private void OnSignal(PosixSignalContext context)
    {
        if (requestedBy != null) return;
        requestedBy = context.Signal.ToString();
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
