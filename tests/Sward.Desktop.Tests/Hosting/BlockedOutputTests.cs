/*
 * Runs the built game as a child process with a named pipe in place of its standard output,
 * analytics file or log, then judges it by its exit code and, where it can be read, sward.log.
 * MakeFifo creates a pipe, FullPipe also fills it and keeps it open, and Start launches the game
 * through a shell. The pipes have to be in place before Start, or the game would create ordinary
 * files instead. The helpers call sh, kill and mkfifo, so the tests need a Unix-like system.
 */
using System.Diagnostics;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// Places the game writes to that block for ever (a full pipe nobody reads, FIFOs nobody opens) cost their lines
/// only: the game plays, quits on SIGTERM and ends by itself, each within a time limit on the child process.
/// </summary>
public sealed class BlockedOutputTests : IDisposable
{
    // Guards against a hang only; the runs below take a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(90);
    /// <summary>
    /// The usual capacity of a pipe on Linux, in bytes. A larger figure would block FullPipe's own
    /// write, a smaller one would leave room for some of the game's lines.
    /// </summary>
    private const int PipeCapacity = 65536;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-blocked-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Keeps the filled pipes open until Dispose. With no read end left, a write would fail at once
    /// instead of blocking, and the tests would no longer show a stuck output.
    /// </summary>
    private readonly List<IDisposable> held = [];

    /// <summary>
    /// The tests put their FIFOs in the folder before the game runs, so it cannot be left to the
    /// game to create.
    /// </summary>
    public BlockedOutputTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        foreach (var h in held) h.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_full_standard_output_nobody_reads_neither_freezes_the_game_nor_its_quit_on_SIGTERM()
    {
        string stdout = FullPipe("stdout");
        using var game = Start(stdout, "--headless", "--autoplay", "--data-dir", folder);
        // Standard output is stuck, so progress is read from the log file. The signal waits for
        // the upgrade table and one second more, so that it does not arrive during early start-up.
        WaitForLog("LoadTable:<upgrade> end");
        Thread.Sleep(1000);

        Signal(game, "TERM");

        Assert.True(game.WaitForExit(HangGuard), "the game froze on its full standard output");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Autoplay stopped by SIGTERM", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_full_standard_output_lets_a_run_end_by_itself()
    {
        using var game = Start(FullPipe("stdout"), "--headless", "--frames", "600", "--data-dir", folder);

        Assert.True(game.WaitForExit(HangGuard), "the game froze on its full standard output");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Headless run finished after 600 frames.", File.ReadAllText(LogPath));
    }

    [Fact]
    public void An_analytics_file_that_is_a_FIFO_nobody_opens_is_refused_and_play_goes_on()
    {
        // Opening a FIFO for writing normally waits until someone opens it for reading, which
        // nobody does here.
        MakeFifo(Path.Combine(folder, "analytics.jsonl"));
        using var game = Start(null, "--headless", "--autoplay", "--until-level", "2", "--data-dir", folder);

        Assert.True(game.WaitForExit(HangGuard), "the game froze on its analytics file");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("LocalAnalytics: events cannot be written to analytics.jsonl: it is not a regular file", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_log_file_that_is_a_FIFO_nobody_opens_costs_the_log_only()
    {
        // Only the exit code is checked in this test: reading the log back would make the test
        // itself wait on the FIFO.
        MakeFifo(LogPath);
        using var game = Start(null, "--headless", "--frames", "600", "--data-dir", folder);

        Assert.True(game.WaitForExit(HangGuard), "the game froze on its log file");
        Assert.Equal(0, game.ExitCode);
    }

    private string LogPath => Path.Combine(folder, "sward.log");

    /// <summary>A FIFO already holding as much as a pipe takes, its read end held open and never read.</summary>
    private string FullPipe(string name)
    {
        string path = MakeFifo(Path.Combine(folder, name));
        // Both ends in one open, which does not wait for a reader.
        var ends = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1);
        held.Add(ends);
        // With a bufferSize of 1 the stream does no buffering of its own, so the bytes go into the
        // pipe here and not at a later flush.
        ends.Write(new byte[PipeCapacity]);
        return path;
    }

    private static Process Start(string? stdoutPath, params string[] args)
    {
        var start = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = stdoutPath == null };
        start.ArgumentList.Add("-c");
        // After -c and the script, sh takes the next argument as $0 (the dotnet host) and the rest
        // as $@ (the game's DLL and options). exec replaces the shell with the game, so the
        // process id is the game's own and SIGTERM reaches it, not a shell around it.
        start.ArgumentList.Add("exec \"$0\" \"$@\"" + (stdoutPath == null ? "" : " > '" + stdoutPath + "'"));
        start.ArgumentList.Add(GameProcess.DotnetHost());
        start.ArgumentList.Add(GameProcess.GameDll);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Drains the output in the tests that block another file, so that standard output cannot
        // fill up as well.
        if (stdoutPath == null) process.BeginOutputReadLine();
        return process;
    }

    /// <summary>
    /// Polls every 100 ms and fails the test once HangGuard has passed without the text.
    /// </summary>
    private void WaitForLog(string text)
    {
        var until = DateTime.UtcNow + HangGuard;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(LogPath) && File.ReadAllText(LogPath).Contains(text, StringComparison.Ordinal)) return;
            Thread.Sleep(100);
        }
        Assert.Fail("the game did not log " + text);
    }

    private static void Signal(Process game, string name)
    {
        using var kill = Process.Start("kill", ["-s", name, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static string MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
