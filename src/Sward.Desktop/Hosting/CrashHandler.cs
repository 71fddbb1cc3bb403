using Sward.Desktop.Window;
using Sward.Engine.Logging;

namespace Sward.Desktop.Hosting;

/// <summary>
/// The one place an error that ends the game is reported: the log, a crash file in the data folder, the console,
/// and for a window run a short message in the window saying where the file is.
/// </summary>
internal sealed class CrashHandler
{
    private readonly RecentLinesSink recentLines = new(CrashReport.LogLinesKept);
    private string? dataFolder;
    private bool windowed;

    public CrashHandler()
    {
        Log.AddSink(recentLines);
        // Errors on other threads end the process; leave the same trace for them.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) Report(error, showInWindow: false);
        };
    }

    /// <summary>Where the report goes once the data folder is known, and whether a window can show it.</summary>
    public void Use(string folder, bool window)
    {
        dataFolder = folder;
        windowed = window;
    }

    public void Report(Exception error) => Report(error, windowed);

    private void Report(Exception error, bool showInWindow)
    {
        Log.Error("The game stopped on an unexpected error: " + error);
        string? path = dataFolder is null ? null : CrashReport.Write(dataFolder, error, recentLines.Snapshot(), DateTime.UtcNow);
        string where = path is null ? "No crash report could be written." : "A crash report was written to " + CrashReport.Private.Scrub(path);
        Console.Error.WriteLine("sward: the game stopped on an unexpected error. " + where);
        if (showInWindow)
            MessageScreen.Show("Sward stopped on an unexpected error", [where, "Please send that file with a few words on what you were doing."]);
    }
}
