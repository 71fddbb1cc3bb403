using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Sward.Engine.Logging;

/// <summary>
/// Appends lines to a log file from a writer thread of its own, so a file that blocks (a pipe nobody reads, a slow
/// disk) never holds up the game: lines that do not fit in the queue are dropped. A file that cannot be written
/// costs the log only: the sink says so once on the standard error and stops. The file is capped in size; when it
/// is full it becomes the one previous file ("name.1") and a new one starts.
/// </summary>
public sealed class FileSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const string PreviousSuffix = ".1";

    private const int QueueCapacity = 4096;
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly long maxBytes;
    private readonly BlockingCollection<string> queue = new(QueueCapacity);
    private readonly Thread thread;
    private volatile bool broken;

    public FileSink(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = Path.GetFullPath(path);
        this.maxBytes = Math.Max(1, maxBytes);
        thread = new Thread(WriteLoop) { IsBackground = true, Name = "log file" };
        thread.Start();
    }

    /// <summary>True once the file could not be written; later lines are dropped.</summary>
    public bool IsBroken => broken;

    public void Write(LogLevel level, string message)
    {
        if (broken || queue.IsAddingCompleted) return;
        string prefix = level switch { LogLevel.Warning => "W ", LogLevel.Error => "E ", _ => "I " };
        queue.TryAdd(prefix + DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + message);
    }

    /// <summary>Writes what is queued (waiting a little at most), then closes the file.</summary>
    public void Dispose()
    {
        if (queue.IsAddingCompleted) return;
        queue.CompleteAdding();
        thread.Join(DisposeWait);
    }

    private void WriteLoop()
    {
        StreamWriter? writer = null;
        long written = 0;
        try
        {
            foreach (string line in queue.GetConsumingEnumerable())
            {
                if (writer == null) (writer, written) = OpenForAppend();
                long bytes = Encoding.UTF8.GetByteCount(line) + 1;
                if (written > 0 && written + bytes > maxBytes)
                {
                    writer.Dispose();
                    File.Move(path, path + PreviousSuffix, overwrite: true);
                    (writer, written) = OpenForAppend();
                }
                writer.Write(line);
                writer.Write('\n');
                // Flushed line by line, so the tail of the log survives a crash.
                if (queue.Count == 0) writer.Flush();
                written += bytes;
            }
        }
        catch (Exception e)
        {
            broken = true;
            ReportOnce(e);
        }
        finally
        {
            try { writer?.Dispose(); }
            catch (Exception) { /* the file is already lost to the log */ }
        }
    }

    private (StreamWriter Writer, long Length) OpenForAppend()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && new FileInfo(path).Length >= maxBytes) File.Move(path, path + PreviousSuffix, overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return (new StreamWriter(stream, new UTF8Encoding(false)), stream.Length);
    }

    private void ReportOnce(Exception e)
    {
        try
        {
            Console.Error.WriteLine($"sward: the log file '{path}' cannot be written ({e.Message}); the game goes on without it.");
        }
        catch (Exception)
        {
            // Nowhere left to tell.
        }
    }
}
