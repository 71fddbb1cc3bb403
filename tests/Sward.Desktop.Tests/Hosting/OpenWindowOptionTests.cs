/*
 * Checks --open at two depths: by parsing alone, and by running Program.Main inside the test
 * process and reading its exit code and log.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class OpenWindowOptionTests
{
    [Fact]
    public void A_window_class_is_taken_and_an_unknown_name_is_refused_with_the_known_ones()
    {
        Assert.True(AppOptions.TryParse(["--open", "PetWindow"], out var options, out _));
        Assert.Equal("PetWindow", options.OpenWindow);

        Assert.False(AppOptions.TryParse(["--open", "NoSuchWindow"], out _, out string error));
        Assert.Contains("--open: no window class 'NoSuchWindow'", error);
        Assert.Contains("PetWindow", error);
        Assert.Contains("SignWindow", error);
        // The refusal lists the windows that can be opened, and BaseWindow must not be offered
        // among them.
        Assert.DoesNotContain("BaseWindow", error);
    }

    [Theory]
    [InlineData("PetWindow")]
    [InlineData("SignWindow")]
    [InlineData("RateWindow")]
    public void A_headless_run_opens_the_window_after_the_boot(string window)
    {
        // A fresh folder per case keeps saves and log lines of other runs out of the checks.
        string folder = Path.Combine(Path.GetTempPath(), "sward-open-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Thirty frames bound the run, yet leave time for the boot and the window opening
            // after it.
            Assert.Equal(0, Program.Main(["--headless", "--frames", "30", "--data-dir", folder, "--open", window]));

            var log = File.ReadAllLines(Path.Combine(folder, "sward.log"));
            // EndsWith allows for whatever the log puts before the message.
            Assert.Contains(log, l => l.EndsWith($"Opening {window} as asked on the command line.", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.StartsWith("E ", StringComparison.Ordinal));
        }
        finally
        {
            // The folder may not exist if Main failed early, and deleting it then would throw and
            // hide the first failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_unknown_window_stops_before_the_game_starts_with_code_2()
    {
        // The name must be refused before startup, as these arguments give neither a frame limit
        // nor a test folder.
        Assert.Equal(2, Program.Main(["--headless", "--open", "Nope"]));
    }
}
