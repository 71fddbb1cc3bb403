namespace Sward.Engine.Logging;

/// <summary>
/// The last lines of the log, kept in memory so a crash report can show what led up to it even when the log file
/// could not be written.
/// </summary>
public sealed class RecentLinesSink(int capacity) : ILogSink
{
    private readonly LogLine[] ring = new LogLine[Math.Max(1, capacity)];
    private readonly object gate = new();
    private int next;
    private int count;

    public void Write(LogLevel level, string message)
    {
        // Lines come from the game's thread and from the sinks' writer threads.
        lock (gate)
        {
            ring[next] = new LogLine(level, message);
            next = (next + 1) % ring.Length;
            if (count < ring.Length) count++;
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public LogLine[] Snapshot()
    {
        lock (gate)
        {
            var lines = new LogLine[count];
            int first = (next - count + ring.Length) % ring.Length;
            for (int i = 0; i < count; i++) lines[i] = ring[(first + i) % ring.Length];
            return lines;
        }
    }
}
