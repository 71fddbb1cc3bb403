using System.Globalization;

namespace Sward.Engine.Logging;

/// <summary>
/// Appends lines to a log file through a <see cref="LineFile"/>, so a file that blocks (a pipe nobody reads, a slow
/// or full disk) never holds up the game and a line is in the file whole or not at all. A file that cannot be
/// written costs the log only: the sink says so once on the standard error, keeps trying now and then, and once it
/// works again writes a line saying how many lines were lost. The file is capped in size; when it is full it becomes
/// the one previous file ("name.1") and a new one starts.
/// </summary>
public sealed class FileSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const string PreviousSuffix = LineFile.PreviousSuffix;

    private readonly LineFile file;

    public FileSink(string path, long maxBytes = DefaultMaxBytes, Func<string, FileStream>? open = null) =>
        file = new LineFile(path, "log file", Math.Max(1, maxBytes), open);

    public void Write(LogLevel level, string message)
    {
        TellNotices();
        string prefix = level switch { LogLevel.Warning => "W ", LogLevel.Error => "E ", _ => "I " };
        file.Add(prefix + Now() + " " + message);
    }

    /// <summary>Waits until the lines written so far are in the file (or dropped); false on time-out.</summary>
    public bool WaitUntilWritten(TimeSpan limit) => file.WaitUntilWritten(limit);

    /// <summary>Writes what is queued (waiting a little at most), then closes the file.</summary>
    public void Dispose() => file.Dispose();

    private void TellNotices()
    {
        while (file.TryTakeNotice(out var notice))
        {
            if (notice.Recovered)
            {
                file.Add("W " + Now() + string.Create(CultureInfo.InvariantCulture,
                    $" The log file works again; {notice.LinesLost} lines could not be written meanwhile."));
                continue;
            }
            try
            {
                Console.Error.WriteLine($"sward: the log file '{file.FilePath}' cannot be written ({notice.Reason}); the game goes on and tries again now and then.");
            }
            catch (Exception)
            {
                // Nowhere left to tell.
            }
        }
    }

    private static string Now() => DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
