/*
 * Collects log lines in the order written, and answers queries by scanning that list. HeadlessHost
 * registers its sink when constructed and removes it on dispose.
 */
namespace Sward.Engine.Logging;

public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class CaptureSink : ILogSink
{
    private readonly List<LogLine> lines = [];

    public IReadOnlyList<LogLine> Lines => lines;

    public void Write(LogLevel level, string message) => lines.Add(new LogLine(level, message));

    public void Clear() => lines.Clear();

    /// <summary>
    /// Compares the whole message, case-sensitively, so a fragment does not match; a null level
    /// accepts any level.
    /// </summary>
    public bool Contains(string message, LogLevel? level = null)
    {
        foreach (var line in lines)
            if (line.Message == message && (level is null || line.Level == level)) return true;
        return false;
    }

    public int Count(string message)
    {
        int count = 0;
        foreach (var line in lines)
            if (line.Message == message) count++;
        return count;
    }

    /// <summary>
    /// Runs lazily while the caller enumerates; logging or clearing midway makes the next step
    /// throw InvalidOperationException, so copy the results first.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel? level = null)
    {
        foreach (var line in lines)
            if (level is null || line.Level == level) yield return line.Message;
    }
}
