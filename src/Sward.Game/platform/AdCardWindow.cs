/*
 * Draws the countdown and buttons of one SimulatedAd, which owns the time and the outcome; the
 * window only reads SecondsLeft and passes presses on. Show opens the window and then hands it the
 * ad through SetData. From then on OnUpdate polls the ad each frame through Refresh until OnClose
 * lets go of it.
 */
namespace Sward.Game.Platform;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>
/// The full-screen card of a simulated interstitial or rewarded ad, on the top layer so it covers the whole game.
/// It counts the ad down, then offers its close button; a rewarded ad can be skipped before that, for no reward.
/// </summary>
public sealed class AdCardWindow : BaseWindowWrapper<AdCardWindow>
{
    public const string InterstitialTitle = "Interstitial";
    public const string RewardedTitle = "Rewarded video";
    public const string InterstitialHint = "The game goes on after the ad.";
    public const string RewardedHint = "Watch to the end to earn your reward.";
    public const string InterstitialEndedHint = "You can close the ad now.";
    public const string RewardedEndedHint = "Reward earned! You can close the ad now.";

    public Text txtKind = null!;
    public Text txtHint = null!;
    public Text txtCountdown = null!;
    public SceneObject imgTimer = null!;
    public Button btnClose = null!;
    public Button btnSkip = null!;

    private SimulatedAd? ad;
    /// <summary>
    /// The whole second last drawn; -1 means nothing has been drawn for this ad yet.
    /// </summary>
    private int shownSeconds = -1;

    public SimulatedAd? Ad => ad;

    internal static void Show(SimulatedAd ad)
    {
        WindowMgr.Instance.OpenWindow<AdCardWindow>();
        // The window has to be opened first, since SetData writes to controls that InitCtrl looks
        // up.
        Instance?.SetData(ad);
    }

    internal static void Hide() => WindowMgr.Instance.CloseWindow<AdCardWindow>();

    protected override void InitCtrl()
    {
        txtKind = Util.GetChildControl<Text>(SceneObject, "Root/imgCard/txtKind")!;
        txtHint = Util.GetChildControl<Text>(SceneObject, "Root/imgCard/txtHint")!;
        imgTimer = SceneObject.Find("Root/imgCard/imgTimer")!;
        txtCountdown = Util.GetChildControl<Text>(imgTimer, "txtCountdown")!;
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        btnSkip = Util.GetChildControl<Button>(SceneObject, "Root/btnSkip")!;
        // Both buttons share one handler; which of them can be pressed depends on what Refresh has
        // made active.
        btnClose.OnClick.Add(ClosePressed);
        btnSkip.OnClick.Add(ClosePressed);
    }

    public void SetData(SimulatedAd shown)
    {
        ad = shown;
        bool rewarded = shown.Format == AdFormat.RewardedVideo;
        txtKind.Value = rewarded ? RewardedTitle : InterstitialTitle;
        // Forgets the previous ad's second; otherwise a new ad starting on the same number would
        // keep the old hint and buttons.
        shownSeconds = -1;
        Refresh();
    }

    protected override void OnClose()
    {
        // Without an ad, later updates and presses do nothing.
        ad = null;
        base.OnClose();
    }

    protected override void OnUpdate()
    {
        if (ad != null && hasOpen) Refresh();
    }

    private void Refresh()
    {
        if (ad == null) return;
        // Rounded up, so 4.2 seconds left shows 5 and 0.3 shows 1; any time above zero gives at
        // least 1, and 0 appears only when the ad has ended.
        int seconds = (int)MathF.Ceiling(ad.SecondsLeft);
        // The card changes once a second, not every frame: an ad ends exactly when its whole seconds reach 0.
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        bool ended = ad.SecondsLeft <= 0f;
        btnClose.SceneObject.SetActive(ended);
        // An interstitial has no skip button, so it offers no way out until its time is up.
        btnSkip.SceneObject.SetActive(!ended && ad.Format == AdFormat.RewardedVideo);
        imgTimer.SetActive(!ended);
        txtCountdown.Value = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool rewarded = ad.Format == AdFormat.RewardedVideo;
        if (ended) txtHint.Value = rewarded ? RewardedEndedHint : InterstitialEndedHint;
        else txtHint.Value = rewarded ? RewardedHint : InterstitialHint;
    }

    /// <summary>
    /// Only tells the ad; the window is taken down separately, through Hide.
    /// </summary>
    private void ClosePressed() => ad?.Close();
}
