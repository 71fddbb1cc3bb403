using Sward.Desktop.Tests.Hosting;

namespace Sward.Desktop.Tests.Window;

/// <summary>
/// A minimized window sleeps, yet a quit signal still ends the game at once, through the same path as with the
/// window shown. Needs Xvfb to make a window; without it there is nothing to minimize and the test has nothing to do.
/// </summary>
public sealed class MinimizedQuitTests : IDisposable
{
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(3);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-minimized-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("HUP", "SIGHUP")]
    public void A_signal_to_a_minimized_window_quits_the_game_within_moments(string signal, string name)
    {
        using var display = PrivateXDisplay.TryStart();
        if (display == null) return;
        int exit;
        using (var game = GameProcess.Windowed(folder, display.Name))
        {
            ulong window = display.WaitForWindowOf(game.Id, TimeSpan.FromSeconds(30));
            Assert.NotEqual(0UL, window);
            display.Minimize(window);
            // Long enough for the loop to be asleep on the window's events.
            Thread.Sleep(1500);
            Assert.False(game.HasExited);

            game.Signal(signal);
            exit = game.WaitForExit(QuitLimit);
        }

        Assert.Equal(0, exit);
        Assert.Contains($"Stopping on {name}, as if the window was closed.", File.ReadAllText(Path.Combine(folder, "sward.log")));
    }
}
