namespace Sward.Desktop.Hosting;

/// <summary>
/// The game cannot start: another game holds the data folder, the folder or the save cannot be used, or a table the
/// game cannot play without is missing or damaged. The one way a start fails: <see cref="Program"/> catches it in one
/// place, tells the player (console, and a message window when windowed) and exits with <see cref="ExitCode"/>.
/// </summary>
internal sealed class StartFailedException(string message, int exitCode = StartFailedException.ExitStartFailed, Exception? inner = null)
    : Exception(message, inner)
{
    public const int ExitStartFailed = 1;
    public const int ExitAlreadyRunning = 4;

    public int ExitCode { get; } = exitCode;
}
