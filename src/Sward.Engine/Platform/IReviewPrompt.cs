namespace Sward.Engine.Platform;

/// <summary>The device's store review prompt. Fire and forget: nothing is returned or awaited.</summary>
public interface IReviewPrompt
{
    void RequestReview();
}
