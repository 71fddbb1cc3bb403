namespace Sward.Engine.Logging;

/// <summary>
/// The one log of the process. Lines go to every sink; <see cref="Enabled"/> is the global switch that silences all of them.
/// </summary>
public static class Log
{
    private static ILogSink[] sinks = [];

    /// <summary>When false nothing reaches any sink.</summary>
    public static bool Enabled { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        if (Array.IndexOf(sinks, sink) >= 0) return;
        var next = new ILogSink[sinks.Length + 1];
        sinks.CopyTo(next, 0);
        next[^1] = sink;
        sinks = next;
    }

    public static void RemoveSink(ILogSink sink)
    {
        int index = Array.IndexOf(sinks, sink);
        if (index < 0) return;
        var next = new ILogSink[sinks.Length - 1];
        Array.Copy(sinks, 0, next, 0, index);
        Array.Copy(sinks, index + 1, next, index, sinks.Length - index - 1);
        sinks = next;
    }

    public static void RemoveAllSinks() => sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        // Copy-on-write array: a sink added or removed while writing affects the next line only.
        var current = sinks;
        for (int i = 0; i < current.Length; i++)
        {
            // Logging is never the reason the game fails, not even inside another failure's handler.
            try { current[i].Write(level, message); }
            catch (Exception) { }
        }
    }
}
