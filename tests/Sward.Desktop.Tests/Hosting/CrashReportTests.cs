/*
 * Checks the report CrashReport.Write leaves after an error, the scrubbing of private paths, and
 * the null result when nothing can be written. Each test has its own folder name under the temp
 * path, but nothing creates that folder beforehand, so the first test also relies on Write to make
 * it.
 */
using Sward.Desktop.Hosting;
using Sward.Engine.Logging;

namespace Sward.Desktop.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_file_holds_version_system_error_and_the_last_lines()
    {
        var lines = Enumerable.Range(0, 250).Select(i => new LogLine(LogLevel.Info, "line " + i)).ToArray();
        string? path = CrashReport.Write(folder, new InvalidOperationException("the boat sank"), lines, new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        Assert.Equal(Path.Combine(folder, "crash-20270102-030405.txt"), path);
        string text = File.ReadAllText(path!);
        Assert.Contains("Version: " + GameVersion.Text, text);
        Assert.Contains("System: ", text);
        Assert.Contains("System.InvalidOperationException: the boat sank", text);
        Assert.Contains("Last 200 log lines:", text);
        Assert.Contains("I line 249", text);
        Assert.Contains("I line 50", text);
        Assert.DoesNotContain("line 49\n", text);
    }

    /// <summary>
    /// The home folder becomes ~ and the user name &lt;user&gt;, in any case seen here ('alice',
    /// 'Alice'). The name must stand alone as a word: 'malice' and 'alicex' stay as they are.
    /// </summary>
    [Theory]
    [InlineData("/home/alice/.local/share/Sward/prefs.db", "~/.local/share/Sward/prefs.db")]
    [InlineData("copied to /tmp/alice-run/x and /tmp/Alice/y", "copied to /tmp/<user>-run/x and /tmp/<user>/y")]
    [InlineData("the malice of /tmp/alicex", "the malice of /tmp/alicex")]
    [InlineData("LevelRoot/alice", "LevelRoot/<user>")]
    public void Paths_lose_the_home_folder_and_the_user_name(string text, string expected) =>
        Assert.Equal(expected, CrashReport.Private.Scrub(text, "/home/alice", "alice"));

    [Fact]
    public void A_folder_that_cannot_be_written_gives_no_path()
    {
        // A plain file under the folder's name makes the write fail for every user, root included,
        // which permission bits would not.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            Assert.Null(CrashReport.Write(folder, new Exception("x"), [], DateTime.UtcNow));
        }
        finally
        {
            // Dispose removes a directory only, so this file has to be deleted here.
            File.Delete(folder);
        }
    }
}
