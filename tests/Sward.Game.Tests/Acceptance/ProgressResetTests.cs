using Sward.Engine.Core;
using Sward.Engine.Logging;
using TazuGames;
using TazuGames.Bundles.Internal;

namespace Sward.Game.Tests.Acceptance;

/// <summary>"Reset progress" from the settings starts over at level 1 in the same run, with the bundle still at work.</summary>
public sealed class ProgressResetTests : AcceptanceTestBase
{
    private const string Panel = "Win_SettingWindow/Root/imgBG/";

    [Fact]
    public void AResetFromTheSettingsStartsAtLevelOneAndAdsAndAnalyticsStillWork()
    {
        // Only the first island is built here, so the progress to lose is a second level open and gold.
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        World.Preferences.SetInt("Gold", 900);
        BootGame();
        RunUntilAdsLoaded();
        Assert.Equal(900, CurrencyMgr.Instance.Gold);
        int adEventsBefore = AdEvents().Count;

        Host.Click("Win_MainWindow/Root/TopPanel/btnSetting");
        Host.RunFor(0.5f);
        Host.Click(Panel + "btnReset");
        Host.Click(Panel + "Confirm/btnResetYes");
        Host.RunFor(1f);

        Assert.Equal(1, LevelMgr.Instance.UseLevel);
        Assert.Equal(1, LevelMgr.Instance.LogLevel);
        Assert.NotNull(LevelMgr.Instance.CurrentLevelGO);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Single(World.Scenes.AllRoots(), r => r.GetComponent<TazuSDKBundleBehaviour>() != null);

        // The bundle came back with the game: ads load and play, analytics still writes.
        RunUntilAdsLoaded();
        bool rewarded = false;
        AdManager.Instance.ShowRewardAD("map_unlock", () => rewarded = true, null);
        WatchOpenCard();
        Assert.True(rewarded);
        Assert.Contains("ad_map_unlock_Reward_Done", DesignEvents());
        // One handler answers each network event: the ad is reported once, not once per boot.
        var shown = AdEvents().Skip(adEventsBefore).Where(e => e.StartsWith("Show ", StringComparison.Ordinal)).ToList();
        Assert.Single(shown);

        // Pacing starts over with the new bundle: an interstitial once its interval has passed.
        Host.RunFor(Settings.interstitialIntervalTime + 0.1f);
        AdManager.Instance.ShowInterstitialAD();
        Assert.True(CardShown);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
