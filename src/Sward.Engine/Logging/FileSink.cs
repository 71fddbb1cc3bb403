namespace Sward.Engine.Logging;

/// <summary>
/// Appends lines to a log file. Each line is flushed at once so the tail of the log survives a crash.
/// </summary>
public sealed class FileSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "W ", LogLevel.Error => "E ", _ => "I " };
        writer.WriteLine(prefix + DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + message);
    }

    public void Dispose() => writer.Dispose();
}
