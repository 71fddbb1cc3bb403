using System.Diagnostics;
using System.Globalization;
using Sward.Engine.Storage;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>A termination signal ends a running game like closing its window: quit, last commit, exit code 0.</summary>
public sealed class ShutdownSignalTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void The_signal_stops_the_run_cleanly_with_exit_code_0(string signal, string name)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Sward.Desktop.dll"), "--headless", "--frames", "100000000", "--data-dir", folder })
            start.ArgumentList.Add(arg);
        using var game = new Process { StartInfo = start };
        using var running = new ManualResetEventSlim();
        game.OutputDataReceived += (_, line) =>
        {
            // The managers are up once the boot frame loaded the tables.
            if (line.Data != null && line.Data.StartsWith("LoadTable:<upgrade> end", StringComparison.Ordinal)) running.Set();
        };
        game.Start();
        game.BeginOutputReadLine();
        try
        {
            Assert.True(running.Wait(HangGuard), "the game did not boot");
            using (var kill = Process.Start("kill", ["-s", signal, game.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
            Assert.True(game.WaitForExit(HangGuard), "the game did not stop on " + name);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Headless run stopped by " + name + " after ", File.ReadAllText(Path.Combine(folder, "sward.log")));
        using var store = PreferenceStore.Open(Path.Combine(folder, "prefs.db"));
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
