using System.Buffers;
using System.Collections.Concurrent;
using System.Text;

namespace Sward.Engine.Logging;

/// <summary>What became of a <see cref="LineFile"/>: it started failing, or it works again after losing some lines.</summary>
public readonly record struct LineFileNotice(bool Recovered, string Reason, long LinesLost);

/// <summary>
/// Appends whole lines to a file from a thread of its own (<see cref="TextQueue"/>), so the file never holds up the
/// game. A line is in the file whole or not at all: a write cut short (a full disk) is cut back to the last whole
/// line, and a line left torn by an earlier run is cut off on open. A file that fails is tried again after a pause
/// that grows to <see cref="LongestPause"/>, dropping the lines meanwhile; its owner hears of the failure and the
/// recovery through <see cref="TryTakeNotice"/>, on its own thread. Only regular files are written: a FIFO or a
/// device at the path is refused. With a size cap the full file becomes the one previous file ("name.1").
/// </summary>
public sealed class LineFile : IDisposable
{
    public const string PreviousSuffix = ".1";
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly string path;
    private readonly long maxBytes;
    private readonly Func<string, FileStream> open;
    private readonly TextQueue queue;
    private readonly ConcurrentQueue<LineFileNotice> notices = new();
    private readonly ArrayBufferWriter<byte> bytes = new(4096);
    private FileStream? stream;
    private bool failing;
    private long linesLost;
    private TimeSpan pause;
    private long retryAt;

    /// <param name="maxBytes">Size cap of the file; 0 or less for none.</param>
    /// <param name="open">Opens the file for reading and writing; a test may hand in one that fails.</param>
    public LineFile(string path, string threadName, long maxBytes = 0, Func<string, FileStream>? open = null)
    {
        this.path = Path.GetFullPath(path);
        this.maxBytes = maxBytes > 0 ? maxBytes : long.MaxValue;
        this.open = open ?? OpenShared;
        queue = new TextQueue(threadName, WriteBatch);
    }

    public string FilePath => path;

    /// <summary>Queues one line (without its newline); never waits.</summary>
    public void Add(string line) => queue.TryAdd(line);

    /// <summary>A failure or recovery not yet told; call it from the thread that logs.</summary>
    public bool TryTakeNotice(out LineFileNotice notice) => notices.TryDequeue(out notice);

    /// <summary>Waits until the lines added so far are written (or dropped); false on time-out.</summary>
    public bool WaitUntilWritten(TimeSpan limit) => queue.WaitUntilHandled(limit);

    public void Dispose()
    {
        queue.Dispose();
        // A thread still stuck in the file keeps it; the handle goes with the process.
        if (queue.IsRunning) return;
        try { stream?.Dispose(); }
        catch (Exception) { /* the file is lost to its lines already */ }
    }

    private void WriteBatch(List<string> lines)
    {
        if (failing && Environment.TickCount64 < retryAt)
        {
            linesLost += lines.Count;
            return;
        }
        long before = -1;
        try
        {
            stream ??= OpenForAppend();
            before = stream.Length;
            bytes.Clear();
            foreach (string line in lines)
            {
                int count = Utf8.GetByteCount(line) + 1;
                // A full file is passed on before the line that would overflow it, so no file grows past the cap.
                if (before + bytes.WrittenCount + count > maxBytes && before + bytes.WrittenCount > 0)
                {
                    WritePending();
                    Rotate();
                    before = stream.Length;
                }
                var span = bytes.GetSpan(count);
                Utf8.GetBytes(line, span);
                span[count - 1] = (byte)'\n';
                bytes.Advance(count);
            }
            WritePending();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e.Message, before, lines.Count);
            return;
        }
        if (!failing) return;
        failing = false;
        notices.Enqueue(new LineFileNotice(true, "", linesLost));
        linesLost = 0;
    }

    private void WritePending()
    {
        stream!.Write(bytes.WrittenSpan);
        stream.Flush();
        bytes.Clear();
    }

    private void Fail(string reason, long lengthBefore, int lines)
    {
        linesLost += lines;
        try
        {
            // Cutting back needs no room on the disk, so a full disk still leaves whole lines only.
            if (lengthBefore >= 0) stream?.SetLength(lengthBefore);
        }
        catch (Exception) { /* trimmed on the next open instead */ }
        try { stream?.Dispose(); }
        catch (Exception) { /* nothing more to lose */ }
        stream = null;
        pause = failing ? (pause * 2 > LongestPause ? LongestPause : pause * 2) : FirstPause;
        retryAt = Environment.TickCount64 + (long)pause.TotalMilliseconds;
        if (failing) return;
        failing = true;
        notices.Enqueue(new LineFileNotice(false, reason, 0));
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        File.Move(path, path + PreviousSuffix, overwrite: true);
        stream = OpenForAppend();
    }

    private FileStream OpenForAppend()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var file = open(path);
        try
        {
            // A FIFO or a device would block or swallow the lines; only a regular file can be cut back.
            if (!file.CanSeek) throw new IOException("it is not a regular file");
            if (file.Length >= maxBytes)
            {
                file.Dispose();
                File.Move(path, path + PreviousSuffix, overwrite: true);
                file = open(path);
            }
            CutTornTail(file);
            file.Seek(0, SeekOrigin.End);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Cuts a last line without its newline (left by a crash or a full disk) off the end of the file.</summary>
    private static void CutTornTail(FileStream file)
    {
        long length = file.Length;
        if (length == 0) return;
        var chunk = new byte[4096];
        long end = length;
        while (end > 0)
        {
            int size = (int)Math.Min(chunk.Length, end);
            file.Seek(end - size, SeekOrigin.Begin);
            file.ReadExactly(chunk, 0, size);
            int newline = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
            if (newline >= 0)
            {
                long keep = end - size + newline + 1;
                if (keep != length) file.SetLength(keep);
                return;
            }
            end -= size;
        }
        file.SetLength(0);
    }

    // Opened for reading too: that open never waits for a reader on a FIFO, which is then refused.
    private static FileStream OpenShared(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
}
