/*
 * Holds a status, a progress name and a score until Send picks the overload: a score of 0 is still
 * sent as a score, and only null leaves it out.
 */
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>A level started, completed or failed, with an optional score.</summary>
public sealed class ProgressEvent(ProgressionStatus status, string progress, int? score) : ExternalAnalyticsEvent
{
    public ProgressionStatus Status { get; } = status;

    public string Progress { get; } = progress;

    public int? Score { get; } = score;

    public override string Label => Status.ToString();

    public override void Send(IAnalyticsService sdk)
    {
        if (Score is int s) sdk.AddProgressionEvent(Status, Progress, s);
        else sdk.AddProgressionEvent(Status, Progress);
    }
}
