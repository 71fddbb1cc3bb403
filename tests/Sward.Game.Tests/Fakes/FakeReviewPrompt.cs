/*
 * Replaces the platform prompt; RequestReview shows nothing and only raises a per-instance
 * counter.
 */
using Sward.Engine.Platform;

namespace Sward.Game.Tests.Fakes;

/// <summary>Counts review requests, for tests.</summary>
public sealed class FakeReviewPrompt : IReviewPrompt
{
    public int RequestCount { get; private set; }

    public void RequestReview() => RequestCount++;
}
