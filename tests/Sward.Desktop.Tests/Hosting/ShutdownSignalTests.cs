/*
 * Starts the game as a process of its own on a temporary data folder, sends it a signal, and
 * inspects what it leaves behind. Each check first waits for the process to exit and then opens
 * the store itself, so the two do not use the database at once.
 */
using Sward.Engine.Storage;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// A running game ends cleanly on a termination signal, like closing its window, and a kill at any moment leaves a
/// store that opens cleanly.
/// </summary>
public sealed class ShutdownSignalTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string StorePath => Path.Combine(folder, "prefs.db");

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    [InlineData("QUIT", "SIGQUIT")]
    public void The_signal_stops_the_run_cleanly_with_exit_code_0(string signal, string name)
    {
        int exit;
        using (var game = new GameProcess(folder))
        {
            game.Signal(signal);
            exit = game.WaitForExit();
        }

        Assert.Equal(0, exit);
        Assert.Contains("Headless run stopped by " + name + " after ", File.ReadAllText(Path.Combine(folder, "sward.log")));
        using var store = PreferenceStore.Open(StorePath);
        // The search follows the open, so a file with such a name made during the open would be
        // found as well.
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_game_killed_at_random_moments_leaves_a_store_that_opens_cleanly()
    {
        var random = new Random();
        for (int run = 0; run < 3; run++)
        {
            using (var game = new GameProcess(folder))
            {
                // The wait is 0 to 399 milliseconds, as the upper bound is exclusive, and the
                // unseeded generator picks other moments in each run.
                Thread.Sleep(random.Next(0, 400));
                game.Signal("KILL");
                game.WaitForExit();
            }
            using var store = PreferenceStore.Open(StorePath);
            Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        }
    }
}
