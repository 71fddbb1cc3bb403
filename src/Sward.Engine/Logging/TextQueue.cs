using System.Collections.Concurrent;

namespace Sward.Engine.Logging;

/// <summary>
/// Hands texts to a thread of its own that passes them, a batch at a time, to a writer. Adding never waits: a text
/// that does not fit in the queue is dropped and counted. So a target that blocks (a pipe nobody reads, a FIFO, a
/// slow or full disk) holds up only this thread, never the game. The thread starts with the first text and ends
/// after a few idle seconds, so a quiet queue costs no thread.
/// </summary>
public sealed class TextQueue : IDisposable
{
    public const int DefaultCapacity = 4096;
    private const int MaxBatch = 256;
    private static readonly TimeSpan IdleEnd = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(2);

    private readonly BlockingCollection<string> queue;
    private readonly Action<List<string>> writeBatch;
    private readonly string threadName;
    private readonly object gate = new();
    private Thread? thread;
    private long added;
    private long handled;
    private long dropped;

    /// <param name="writeBatch">Called on the queue's thread with texts in order; must not throw.</param>
    public TextQueue(string threadName, Action<List<string>> writeBatch, int capacity = DefaultCapacity)
    {
        queue = new BlockingCollection<string>(capacity);
        this.writeBatch = writeBatch;
        this.threadName = threadName;
    }

    /// <summary>Texts dropped because the queue was full.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>True while the thread is passing texts on (or waiting for more).</summary>
    public bool IsRunning
    {
        get { lock (gate) return thread != null; }
    }

    /// <summary>Queues <paramref name="text"/>; false (and counted) when the queue is full or closed.</summary>
    public bool TryAdd(string text)
    {
        bool queued;
        try { queued = queue.TryAdd(text); }
        catch (InvalidOperationException) { queued = false; }
        if (!queued)
        {
            Interlocked.Increment(ref dropped);
            return false;
        }
        Interlocked.Increment(ref added);
        lock (gate)
        {
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = threadName };
                thread.Start();
            }
        }
        return true;
    }

    /// <summary>Waits until every text queued before the call has been passed to the writer; false on time-out.</summary>
    public bool WaitUntilHandled(TimeSpan limit)
    {
        long target = Interlocked.Read(ref added);
        long until = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        while (Interlocked.Read(ref handled) < target)
        {
            if (Environment.TickCount64 >= until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Passes on what is queued (waiting a little at most), then stops the thread.</summary>
    public void Dispose()
    {
        if (queue.IsAddingCompleted) return;
        queue.CompleteAdding();
        Thread? running;
        lock (gate) running = thread;
        running?.Join(DisposeWait);
    }

    private void Run()
    {
        var batch = new List<string>(MaxBatch);
        while (true)
        {
            bool got;
            string? first;
            try { got = queue.TryTake(out first, IdleEnd); }
            catch (ObjectDisposedException) { got = false; first = null; }
            if (!got)
            {
                lock (gate)
                {
                    if (queue.Count > 0) continue;
                    thread = null;
                    return;
                }
            }
            batch.Add(first!);
            while (batch.Count < MaxBatch && queue.TryTake(out string? next)) batch.Add(next);
            try { writeBatch(batch); }
            catch (Exception) { /* the writer owns its failures; a bug there costs this batch only */ }
            Interlocked.Add(ref handled, batch.Count);
            batch.Clear();
        }
    }
}
