/*
 * Ranks a log line's severity; sinks choose its prefix by it.
 */
namespace Sward.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
