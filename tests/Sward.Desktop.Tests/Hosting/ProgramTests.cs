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
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Bad_arguments_exit_with_code_2()
    {
        Assert.Equal(2, Program.Main(["--frames", "none"]));
    }
}
