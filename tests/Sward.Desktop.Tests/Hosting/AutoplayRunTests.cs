using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>The headless autoplay run on a data folder: its lines, its exit code, and a second run that goes on from the saves.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_run_from_a_fresh_folder_reaches_level_two_and_a_second_run_goes_on_from_there()
    {
        var (exit, lines) = Run(untilLevel: 2);
        Assert.Equal(0, exit);
        Assert.Matches(@"^autoplay level=2 reached game_s=\d+ gold=\d+$", Assert.Single(lines, l => l.Contains("reached", StringComparison.Ordinal)));
        Assert.Matches(@"^autoplay done level=2 game_s=\d+$", lines[^1]);

        (exit, lines) = Run(untilLevel: 3);
        Assert.Equal(0, exit);
        // It starts on level 2 from the saves: only level 3 is new.
        Assert.Matches(@"^autoplay level=3 reached game_s=\d+ gold=\d+$", Assert.Single(lines, l => l.Contains("reached", StringComparison.Ordinal)));
        Assert.Matches(@"^autoplay done level=3 game_s=\d+$", lines[^1]);
    }

    private (int Exit, string[] Lines) Run(int untilLevel)
    {
        var output = new StringWriter();
        int exit;
        using (var session = GameSession.Open(folder))
        using (var shutdown = new ShutdownSignal())
            exit = HeadlessRun.RunAutoplay(session, untilLevel, frames: null, shutdown, output);
        return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
