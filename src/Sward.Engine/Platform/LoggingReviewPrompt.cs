using Sward.Engine.Logging;

namespace Sward.Engine.Platform;

/// <summary>A desktop has no store review flow; the request is logged.</summary>
public sealed class LoggingReviewPrompt : IReviewPrompt
{
    public void RequestReview() => Log.Info("Review prompt requested.");
}
