/*
 * Starts the built game in situations where it must give up, and checks the exit code, the console
 * text and what is left in the data folder. RunBuilt runs one game to its end and returns its exit
 * code and both output streams, while GameProcess keeps a first game alive to occupy the folder.
 * Tests that damage the upgrade table work on a copy from CopyOfTheBuild, because the build beside
 * the tests is shared with the other test classes.
 */
using System.Diagnostics;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// A start that cannot go on says why in one line on the console and exits without playing: a second game on a data
/// folder in use (which leaves the folder alone), and an upgrade table that is missing, empty or damaged.
/// </summary>
public sealed class FailedStartTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(90);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_Sward_is_already_running_and_leaves_the_folder_alone()
    {
        // The constructor returns only once the game has loaded its upgrade table, so the first
        // start is already in the log when the lines are counted.
        using var first = new GameProcess(folder);
        string log = Path.Combine(folder, "sward.log");
        int startsLogged = StartLines(log);

        var second = RunBuilt(AppContext.BaseDirectory, "--headless", "--frames", "5", "--data-dir", folder);

        // Being refused for a folder in use has its own exit code, 4, while the unusable table in
        // the tests below gives 1.
        Assert.Equal(4, second.Exit);
        Assert.Contains($"sward: Sward is already running with the data folder '{folder}'. Close that game first.", second.Error);
        // A second game that had opened the log and written its start line would have raised the
        // count.
        Assert.Equal(startsLogged, StartLines(log));
        Assert.False(File.Exists(Path.Combine(folder, "prefs.db.unsaved")));

        // The first game was given 100000000 frames, so it has to be told to stop. Only after its
        // exit can the folder be tried again.
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        // The lock went with the first game.
        Assert.Equal(0, RunBuilt(AppContext.BaseDirectory, "--headless", "--frames", "5", "--data-dir", folder).Exit);
    }

    /// <summary>
    /// These are names of cases, not file contents: the switch in the test turns each into a
    /// deleted, zero-length or garbled table, with 'random bytes' taken by the default branch.
    /// </summary>
    public static TheoryData<string> DamagedTables => ["missing", "empty", "random bytes"];

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void An_upgrade_table_that_is_missing_empty_or_damaged_stops_the_start_naming_the_file(string damage)
    {
        string build = CopyOfTheBuild();
        string table = Path.Combine(build, "assets", "refdata", "upgrade.txt");
        switch (damage)
        {
            case "missing": File.Delete(table); break;
            case "empty": File.WriteAllBytes(table, []); break;
            // The bytes come from a formula, so every run damages the table in the same way: 0,
            // 138, 25 and so on, each below 251.
            default: File.WriteAllBytes(table, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251))]); break;
        }

        var run = RunBuilt(build, "--headless", "--autoplay", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, run.Exit);
        Assert.Contains($"sward: The table '{table}' is missing or holds no rows, and the game cannot be played without it.", run.Error);
        Assert.DoesNotContain("autoplay level=", run.Output);
    }

    [Fact]
    public void A_failed_start_leaves_a_crash_report_with_the_error_and_no_home_path()
    {
        // The game unpacked inside the player's home, as a download usually is.
        string home = Path.Combine(folder, "home", "alice");
        // With the build below the home folder, the table's path in the exception begins with that
        // folder, which gives the report something to scrub.
        string build = CopyOfTheBuild(Path.Combine(home, "Games", "sward"));
        File.Delete(Path.Combine(build, "assets", "refdata", "upgrade.txt"));
        string data = Path.Combine(home, ".local", "share", "Sward");

        // HOME and USER are set for the child process only, so the game takes this folder as the
        // home and 'alice' as the user name.
        var run = RunBuilt(build, new Dictionary<string, string> { ["HOME"] = home, ["USER"] = "alice" },
            "--headless", "--frames", "5", "--data-dir", data);

        Assert.Equal(1, run.Exit);
        // Single also fails when the start left no report or more than one.
        string report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        Assert.Contains("A report was written to ~/.local/share/Sward/crash-", run.Error);
        string text = File.ReadAllText(report);
        Assert.Contains("Sward.Game.Hosting.UnplayableTableException: The table '~/Games/sward/assets/refdata/upgrade.txt' is missing", text);
        Assert.Contains("Last ", text);
        Assert.DoesNotContain(home, text);
    }

    private static int StartLines(string log) =>
        File.ReadAllLines(log).Count(l => l.Contains("Sward starting;", StringComparison.Ordinal));

    /// <summary>
    /// Copies the whole build, subfolders included, to 'build' in the test's folder unless another
    /// place is given. File.Copy does not overwrite, so the target must not already hold a copy.
    /// </summary>
    private string CopyOfTheBuild(string? into = null)
    {
        string copy = into ?? Path.Combine(folder, "build");
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's place below the root, so assets/refdata/upgrade.txt ends up at the
            // same relative path in the copy.
            string target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    private static (int Exit, string Output, string Error) RunBuilt(string build, params string[] args) =>
        RunBuilt(build, new Dictionary<string, string>(), args);

    private static (int Exit, string Output, string Error) RunBuilt(string build, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        // Only the DLL's file name is taken from GameDll. The folder is the build passed in, so a
        // damaged copy is what really runs.
        start.ArgumentList.Add(Path.Combine(build, Path.GetFileName(GameProcess.GameDll)));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If the test waited for the exit first, a game
        // that filled either pipe would block and never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            // Ends a hung game with its children before the test fails, so that none keeps running
            // in a folder Dispose is about to delete.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not stop");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }
}
