using System.Diagnostics;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// A save that cannot be written (a read-only prefs.db in a read-only folder) no longer stops the start: the game
/// warns once, plays on the progress it read, and says by its exit code that the run's progress was not saved.
/// </summary>
public sealed class ReadOnlySaveTests : IDisposable
{
    private const int ExitNotSaved = 3;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-readonly-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> locked = [];

    public void Dispose()
    {
        foreach (string path in locked) Unlock(path);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_read_only_save_in_a_read_only_folder_is_played_on_with_one_warning()
    {
        Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--data-dir", folder]));
        string store = Path.Combine(folder, "prefs.db");
        Lock(store);
        Lock(folder);

        int exit = Program.Main(["--headless", "--autoplay", "--frames", "600", "--data-dir", folder]);

        Assert.Equal(ExitNotSaved, exit);
        string log = File.ReadAllText(Path.Combine(folder, "sward.log"));
        Assert.Single(log.Split('\n'), l => l.Contains($"Preferences file '{store}' is read-only", StringComparison.Ordinal));
        Assert.Contains("LoadTable:<upgrade> end", log, StringComparison.Ordinal);
        Assert.Contains("Preferences could not be saved before closing", log, StringComparison.Ordinal);
    }

    private void Lock(string path)
    {
        locked.Insert(0, path);
        if (Environment.UserName == "root") Run("chattr", "+i", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
    }

    private static void Unlock(string path)
    {
        if (Environment.UserName == "root") Run("chattr", "-i", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
    }

    private static void Run(string tool, string flag, string target)
    {
        using var process = Process.Start(tool, [flag, target]);
        process.WaitForExit();
    }
}
