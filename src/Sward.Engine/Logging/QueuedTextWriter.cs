using System.Text;

namespace Sward.Engine.Logging;

/// <summary>
/// A text writer whose writes never wait: text is handed, a line at a time, to a <see cref="TextQueue"/> whose thread
/// writes it to the stream. Used for the standard output and error, so a pipe nobody reads (<c>game | sleep</c>)
/// costs the lines that do not fit, never a frozen game. A stream that fails (the reader went away) ends the writing.
/// </summary>
public sealed class QueuedTextWriter : TextWriter
{
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(1);

    private readonly Stream stream;
    private readonly TextQueue queue;
    private readonly StringBuilder pending = new();
    private readonly object gate = new();
    private volatile bool broken;

    public QueuedTextWriter(Stream stream, string threadName)
    {
        this.stream = stream;
        queue = new TextQueue(threadName, WriteBatch);
    }

    public override Encoding Encoding { get; } = new UTF8Encoding(false);

    /// <summary>Texts dropped because the queue was full.</summary>
    public long Dropped => queue.Dropped;

    public override void Write(char value)
    {
        lock (gate)
        {
            pending.Append(value);
            if (value == '\n') HandOn();
        }
    }

    public override void Write(string? value)
    {
        if (string.IsNullOrEmpty(value)) return;
        lock (gate)
        {
            pending.Append(value);
            if (value.Contains('\n')) HandOn();
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void WriteLine(string? value)
    {
        lock (gate)
        {
            pending.Append(value).Append('\n');
            HandOn();
        }
    }

    public override void WriteLine() => Write('\n');

    /// <summary>Hands on what is written so far; waits for nothing.</summary>
    public override void Flush()
    {
        lock (gate) HandOn();
    }

    /// <summary>Waits until what was written before is in the stream (or lost to it); false on time-out.</summary>
    public bool WaitUntilWritten(TimeSpan limit)
    {
        Flush();
        return queue.WaitUntilHandled(limit);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Flush();
            queue.Dispose();
        }
        base.Dispose(disposing);
    }

    // Under the gate.
    private void HandOn()
    {
        if (pending.Length == 0) return;
        if (!broken) queue.TryAdd(pending.ToString());
        pending.Clear();
    }

    private void WriteBatch(List<string> texts)
    {
        if (broken) return;
        try
        {
            foreach (string text in texts)
            {
                byte[] bytes = Encoding.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
            }
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            broken = true;
        }
    }

    /// <summary>
    /// Puts queued writers in place of the standard output and error; disposing the result writes what is queued
    /// (waiting a little at most) and puts the plain ones back.
    /// </summary>
    public static IDisposable InstallForConsole()
    {
        var output = new QueuedTextWriter(StandardStream(1, Console.OpenStandardOutput), "standard output");
        var error = new QueuedTextWriter(StandardStream(2, Console.OpenStandardError), "standard error");
        var previousOut = Console.Out;
        var previousError = Console.Error;
        Console.SetOut(output);
        Console.SetError(error);
        return new Installed(output, error, previousOut, previousError);
    }

    // The console's own stream locks Console.Out while it writes on Unix, so a write stuck in a full pipe would stop
    // every caller of Console.Out again; the bare descriptor takes no lock.
    private static Stream StandardStream(int descriptor, Func<Stream> console)
    {
        if (OperatingSystem.IsWindows()) return console();
        try
        {
            return new FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(descriptor, ownsHandle: false), FileAccess.Write, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            // Started with the descriptor closed: nobody to tell.
            return Stream.Null;
        }
    }

    private sealed class Installed(QueuedTextWriter output, QueuedTextWriter error, TextWriter previousOut, TextWriter previousError) : IDisposable
    {
        public void Dispose()
        {
            output.WaitUntilWritten(CloseWait);
            error.WaitUntilWritten(CloseWait);
            // Not disposed: a thread stuck in a full pipe would hold up the exit; it ends with the process.
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
