namespace Sward.Game.Platform;

using Sward.Engine.Logging;
using Sward.Engine.Platform;
using Sward.Game.UI;

/// <summary>
/// The desktop's answer to a review request: there is no store to open, so the player gets a short thank-you
/// note and the log a line. Nothing is opened and nothing leaves the machine.
/// </summary>
public sealed class ThankYouReviewPrompt : IReviewPrompt
{
    public const string ThankYouText = "Thank you for playing Sward!";

    public void RequestReview()
    {
        Log.Info("Review requested; no store on the desktop, a thank-you note is shown instead.");
        WindowMgr.Instance.OpenWindow<TipWindow>();
        TipWindow.Instance?.SetData(ThankYouText);
    }
}
