/*
 * Counts review requests and shows nothing, so a test can assert how many were made.
 */
namespace Sward.Game.Tests.Fakes;

using Sward.Engine.Platform;

/// <summary>Counts review requests, for tests.</summary>
public sealed class FakeReviewPrompt : IReviewPrompt
{
    public int RequestCount { get; private set; }

    public void RequestReview() => RequestCount++;
}
