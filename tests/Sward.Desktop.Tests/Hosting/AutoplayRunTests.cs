using System.Diagnostics;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// The headless autoplay run of the built game on a data folder, each run its own process as a player's starts
/// are: its lines, its exit code, and a second run that goes on from the saves.
/// </summary>
public sealed class AutoplayRunTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(3);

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

    private (int Exit, List<string> Lines) Run(int untilLevel)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sward.dll"));
        foreach (string arg in new[] { "--headless", "--autoplay", "--until-level", untilLevel.ToString(), "--data-dir", folder })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is string line)
            if (line.StartsWith("autoplay ", StringComparison.Ordinal)) lines.Add(line);
        Assert.True(process.WaitForExit(HangGuard), "the autoplay run did not stop");
        return (process.ExitCode, lines);
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
