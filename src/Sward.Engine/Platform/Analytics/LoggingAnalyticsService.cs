/*
 * Turns each analytics call into one log line and keeps only the initialised flag, which no
 * tracking method checks, so events are logged before Initialize too.
 */
using Sward.Engine.Logging;
using Sward.Engine.Platform.Ads;

namespace Sward.Engine.Platform.Analytics;

/// <summary>The default before the game's own stand-in is set: each event becomes an information line.</summary>
public sealed class LoggingAnalyticsService : IAnalyticsService
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Log.Info("Analytics initialised.");
    }

    /// <summary>
    /// Only a null value is left out, so 0 still prints " = 0"; fields appear as a count, and an
    /// empty dictionary adds nothing.
    /// </summary>
    public void TrackDesignEvent(string eventName, float? value = null, IReadOnlyDictionary<string, object>? fields = null) =>
        Log.Info($"Analytics design event {eventName}{(value is { } v ? " = " + v : "")}{(fields is { Count: > 0 } ? $" with {fields.Count} fields" : "")}");

    /// <summary>
    /// Each optional part is tested separately: Start, "world1", null, "boss" gives "Start
    /// world1:boss".
    /// </summary>
    public void TrackProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null, int? score = null) =>
        Log.Info($"Analytics progression {status} {progression01}{(progression02 != null ? ":" + progression02 : "")}{(progression03 != null ? ":" + progression03 : "")}{(score is { } s ? " score " + s : "")}");

    public void TrackAdEvent(AdAction action, AdFormat format, string sdkName, string placement) =>
        Log.Info($"Analytics ad event {action} {format} {sdkName} {placement}");
}
