/*
 * Calls Program.Main inside the test process and checks its exit code: 0 for a finished run, 1
 * when the preferences file cannot be opened, 2 for bad arguments. The tests that start the game
 * pass a fresh folder under the temp path as --data-dir, so prefs.db and sward.log can be read
 * there afterwards, and a finally block removes it.
 */
namespace Sward.Desktop.Tests.Hosting;

public class ProgramTests
{
    [Fact]
    public void A_headless_run_boots_the_game_and_keeps_saves_and_log_in_the_data_folder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sward-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            int exit = Program.Main(["--headless", "--frames", "5", "--data-dir", folder]);

            Assert.Equal(0, exit);
            Assert.True(File.Exists(Path.Combine(folder, "prefs.db")));
            Assert.Contains("Headless run finished after 5 frames.", File.ReadAllText(Path.Combine(folder, "sward.log")));
        }
        finally
        {
            // The folder may be missing if the start failed early, and deleting it then would
            // throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_preferences_file_that_cannot_be_opened_stops_the_start_with_code_1_and_leaves_it_alone()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sward-desktop-" + Guid.NewGuid().ToString("N"));
        // A folder where the file should be: SQLite cannot open it, and it is no damaged file to move aside.
        string blocked = Path.Combine(folder, "prefs.db");
        // Creates the data folder too, as the parent of the blocked path.
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, "keep.txt"), "mine");
        try
        {
            int exit = Program.Main(["--headless", "--frames", "1", "--data-dir", folder]);

            Assert.Equal(1, exit);
            Assert.Equal("mine", File.ReadAllText(Path.Combine(blocked, "keep.txt")));
            // The pattern also matches longer names such as prefs.db.corrupt-1, so a single entry
            // proves that nothing was moved aside or created next to it.
            Assert.Single(Directory.GetFileSystemEntries(folder, "prefs.db*"));
            Assert.Contains("The preferences file '" + blocked + "' cannot be opened", File.ReadAllText(Path.Combine(folder, "sward.log")));
            // The failed start released the log file, so a later start in the same process logs afresh.
            Directory.Delete(blocked, recursive: true);
            Assert.Equal(0, Program.Main(["--headless", "--frames", "1", "--data-dir", folder]));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Bad_arguments_exit_with_code_2()
    {
        Assert.Equal(2, Program.Main(["--frames", "none"]));
    }
}
