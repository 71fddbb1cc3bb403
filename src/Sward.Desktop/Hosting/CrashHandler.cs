using Sward.Desktop.Window;
using Sward.Engine.Logging;

namespace Sward.Desktop.Hosting;

/// <summary>
/// The one place an error that ends the game, or keeps it from starting, is reported: the log, a crash file in the
/// data folder, the console, and for a window run a short message in the window saying where the file is.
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

    /// <summary>Tells why the game did not start; returns the exit code for it.</summary>
    public int ReportStartFailure(StartFailedException failure)
    {
        Log.Error(failure.Message);
        // Another game owns the folder: nothing of this start belongs in it.
        string? path = failure.ExitCode == StartFailedException.ExitAlreadyRunning ? null : WriteReport(failure);
        string where = path is null ? "" : "A report was written to " + CrashReport.Private.Scrub(path);
        TellConsole("sward: " + failure.Message + (where.Length > 0 ? " " + where : ""));
        if (windowed) MessageScreen.Show("Sward could not start", where.Length > 0 ? [failure.Message, where] : [failure.Message]);
        return failure.ExitCode;
    }

    private void Report(Exception error, bool showInWindow)
    {
        Log.Error("The game stopped on an unexpected error: " + error);
        string? path = WriteReport(error);
        string where = path is null ? "No crash report could be written." : "A crash report was written to " + CrashReport.Private.Scrub(path);
        TellConsole("sward: the game stopped on an unexpected error. " + where);
        if (showInWindow)
            MessageScreen.Show("Sward stopped on an unexpected error", [where, "Please send that file with a few words on what you were doing."]);
    }

    private string? WriteReport(Exception error) =>
        dataFolder is null ? null : CrashReport.Write(dataFolder, error, recentLines.Snapshot(), DateTime.UtcNow);

    private static void TellConsole(string message)
    {
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            // Nowhere to tell on the console; the window and the file still do.
        }
    }
}
