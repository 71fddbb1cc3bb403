using EngineLog = Sward.Engine.Logging.Log;

namespace TazuGames.Bundles.Internal;

/// <summary>The bundle's own log: three levels over the engine's log, every line marked " SDKBundle/" + tag.</summary>
public static class TazuLog
{
    public const string TAG = "SDKBundle";

    private static TazuLogLevel _logLevel = TazuLogLevel.ERROR;

    static TazuLog() => BundleRegistry.Register(static () => _logLevel = TazuLogLevel.ERROR);

    public static TazuLogLevel LogLevel => _logLevel;

    public static void Initialize(TazuLogLevel level)
    {
        _logLevel = level;
        EnableLogs();
    }

    public static void Log(string tag, string message)
    {
        if (_logLevel == TazuLogLevel.DEBUG) EngineLog.Info(Format(tag, message));
    }

    public static void LogW(string tag, string message)
    {
        if (_logLevel >= TazuLogLevel.WARNING) EngineLog.Warning(Format(tag, message));
    }

    public static void LogE(string tag, string message) => EngineLog.Error(Format(tag, message));

    public static string Format(string tag, string message) => " " + TAG + "/" + tag + ": " + message;

    /// <summary>Switches the engine's log on; this is the whole app's log, not only the bundle's.</summary>
    public static void EnableLogs() => EngineLog.Enabled = true;

    public static void DisableLogs() => EngineLog.Enabled = false;

    public static bool IsLogsEnabled() => EngineLog.Enabled;
}
