namespace Sward.Game.Tests.Acceptance;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.UI;
using TazuGames;
using TazuGames.Bundles.Internal;

/// <summary>"Reset progress" from the settings starts over at level 1 in the same run, with the bundle still at work.</summary>
public sealed class ProgressResetTests : AcceptanceTestBase
{
    private const string Panel = "Win_SettingWindow/Root/imgBG/";

    [Fact]
    public void AResetFromTheSettingsStartsAtLevelOneAndAdsAndAnalyticsStillWork()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 3);
        World.Preferences.SetInt("Gold", 900);
        BootGame();
        RunUntilAdsLoaded();
        Assert.Equal((3, 900), (LevelMgr.Instance.UseLevel, CurrencyMgr.Instance.Gold));
        int adEventsBefore = AdEvents().Count;
        int progressionBefore = ProgressionEvents().Count;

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
        // The new run reports its start once, not once per bundle that ever came up.
        Assert.Equal(["Start 1"], ProgressionEvents().Skip(progressionBefore));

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

    private void ResetFromTheSettings()
    {
        Sward.Game.UI.WindowMgr.Instance.OpenWindow<SettingWindow>();
        Host.RunFor(0.5f);
        Host.Click(Panel + "btnReset");
        Host.Click(Panel + "Confirm/btnResetYes");
        Host.RunFor(3f);
    }

    [Fact]
    public void AResetDuringTheSlideToAnotherIslandLeavesOneIslandAndNoErrors()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        BootGame();
        Send.SendMsg(SendType.MoveToChooseLevel, [2]);
        Host.RunFor(0.5f);

        ResetFromTheSettings();

        Assert.Equal(1, LevelMgr.Instance.UseLevel);
        Assert.NotNull(LevelMgr.Instance.CurrentLevelGO);
        Assert.Equal(0f, LevelMgr.Instance.CurrentRoadGO!.Transform.LocalPosition.X, 3);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void AResetWhileAnAdPlaysEarnsNothingAndTheNewBundleStillShowsAds()
    {
        BootGame();
        RunUntilAdsLoaded();
        bool rewarded = false;
        AdManager.Instance.ShowRewardAD("pet_unlock", () => rewarded = true, null);
        Assert.True(CardShown);

        ProgressReset.ResetAndRestart();
        Host.RunFor(3f);

        Assert.False(rewarded);
        RunUntilAdsLoaded();
        bool second = false;
        AdManager.Instance.ShowRewardAD("pet_unlock", () => second = true, null);
        WatchOpenCard();
        Assert.True(second);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
