namespace Sward.Game.Hosting;

using Sward.Engine.Core;
using Sward.Game.Platform;

/// <summary>The game's answers to what a desktop lacks.</summary>
public static class DesktopServices
{
    /// <summary>There is no store to review the game in on a desktop; the player gets a thank-you note instead.</summary>
    public static void UseThankYouReview() => World.Platform.ReviewPrompt = new ThankYouReviewPrompt();
}
