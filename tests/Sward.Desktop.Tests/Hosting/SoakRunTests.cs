/*
 * Runs the built game as a child process through the dotnet host and judges it by its exit code
 * and the lines it prints that start with "soak ". The lines are gathered until the child closes
 * its output, then matched against the expected report.
 */
using System.Diagnostics;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>A short timed autoplay run of the built game: it says what was played and how healthy the game stayed.</summary>
public sealed class SoakRunTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(3);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-soak-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_timed_autoplay_run_reports_the_play_of_its_time_then_sizes_and_memory()
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sward.dll"));
        foreach (string arg in new[] { "--headless", "--autoplay", "--minutes", "3", "--data-dir", folder }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var lines = new List<string>();
        // Reading to the end before waiting for the exit keeps a full pipe from blocking the
        // child; ReadLine gives null once the output is closed.
        while (process.StandardOutput.ReadLine() is string line)
            if (line.StartsWith("soak ", StringComparison.Ordinal)) lines.Add(line);
        Assert.True(process.WaitForExit(HangGuard), "the soak run did not stop");

        Assert.Equal(0, process.ExitCode);
        // Three minutes of a fresh game are enough to cut and sell.
        var play = Assert.Single(lines, l => l.StartsWith("soak play ", StringComparison.Ordinal));
        // The [1-9] at the head of gold_earned and cut makes a zero fail, while level and travels
        // may be any number.
        Assert.Matches(@"^soak play from_min=0 to_min=3 level=\d+ travels=\d+ gold_earned=[1-9]\d* cut=[1-9]\d*$", play);
        Assert.Matches(@"^soak autoplay level=\d+ gold=\d+ state=Playing$", Assert.Single(lines, l => l.StartsWith("soak autoplay ", StringComparison.Ordinal)));
        // The index from the end also demands that this summary is the last soak line printed.
        Assert.Matches(@"^soak game_min=3 rss_start_mb=\d+ rss_end_mb=\d+ gc_heap_end_mb=[\d.]+ errors=0$", lines[^1]);
    }

    private static string DotnetHost()
    {
        // The running host's path is reused only when the tests run under dotnet itself; under
        // another executable the name is left to the search path.
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
