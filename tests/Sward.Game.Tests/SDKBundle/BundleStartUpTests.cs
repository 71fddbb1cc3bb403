/*
 * Boots the game with shipped, hand-made and broken bundle settings and checks what starts, what
 * is logged and what stays down. A test first edits the inherited Settings record or registers its
 * own asset, because the bundle picks its settings up while the game boots. Boot registers the
 * Settings record and BootAsShipped leaves the asset store as it is, so the choice between them
 * decides which settings are under test. The assertions then read the captured log, the ad and
 * analytics singletons and the analytics file. Two tests build the bundle object by hand to check
 * where it may live and that it stays unique.
 */
namespace Sward.Game.Tests.SDKBundle;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Platform;
using Sward.Game.UI;
using TazuGames;
using TazuGames.Bundles.Internal;
using TazuGames.Bundles.Internal.Analytics;

public sealed class BundleStartUpTests : BundleTestBase
{
    /// <summary>
    /// Compared with == against whole log lines, so it has to match the logged message character
    /// for character.
    /// </summary>
    private const string StartUpError = "Can't find TazuSDKBundle Settings file.";

    [Fact]
    public void The_shipped_settings_start_ads_and_analytics_with_empty_keys()
    {
        BootAsShipped();

        var settings = global::SDKBundle.SDKSettings!;
        Assert.True(global::SDKBundle.IsEnableAdNetwork());
        // A new player sees no interstitial for a while, and none soon after any other ad.
        Assert.True(global::SDKBundle.GetInterIntervalTime() >= 90f);
        Assert.True(global::SDKBundle.GetInterQuietAfterAdTime() >= 90f);
        Assert.Equal(3, global::SDKBundle.GetInterFirstLevel());
        Assert.True(global::SDKBundle.GetInterFirstPlayTime() >= 600f);
        Assert.Equal(["", "", "", ""], new[] { settings.analyticsAndroidGameKey, settings.analyticsAndroidSecretKey, settings.analyticsIosGameKey, settings.analyticsIosSecretKey });
        Assert.True(AdsHandler.Instance.isInitSuccess);
        Assert.True(ExternalAnalyticsWrapper.IsInitialized);
        Assert.True(Captured.Contains(" SDKBundle/TazuSDKBundle: Initializing Analytics"));
        Assert.True(Captured.Contains(" SDKBundle/TazuSDKBundle: Initializing Ad"));
        Assert.True(Captured.Contains("【Ads Initialized】"));
        Assert.True(Captured.Contains("LocalSocial: initialised"));
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void Only_a_resume_of_the_app_is_reported_to_analytics()
    {
        Boot();
        int resumes = 0;
        AnalyticsManager.OnApplicationResumeEvent += () => resumes++;

        // Losing focus must not raise the event and regaining it must, so the count is read after
        // each half of the pair: 0, then 1.
        Host.World.SetFocus(false);
        Assert.Equal(0, resumes);
        Host.World.SetFocus(true);

        Assert.Equal(1, resumes);
    }

    /// <summary>
    /// The first column only labels the row in the test's name; the second is the text of the
    /// settings asset, with null meaning that no usable asset is there. The unknown field differs
    /// from the real enableAdNetworkAd by one letter, so that row checks that a misspelt name is
    /// refused and not silently ignored.
    /// </summary>
    public static TheoryData<string, string?> BadSettings => new()
    {
        { "missing", null },
        { "not JSON", "enableAdNetworkAd = yes" },
        { "a list", "[1, 2, 3]" },
        { "a wrong type", "{ \"enableAdNetworkAd\": \"yes\" }" },
        { "an unknown field", "{ \"enableAdNetworkAds\": true }" },
        { "null", "null" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_settings_log_the_start_up_error_and_the_game_plays_on_with_ads_and_analytics_down(string _, string? json)
    {
        // Every other asset is shipped; only the settings come from the fixture.
        var assets = World.Assets;
        // A plain object stands at the path for the null row: it is neither a settings record nor
        // a text asset, and it keeps the shipped file from being found there. This has to come
        // before the boot.
        assets.Register(SDKBundleSettings.SETTING_RESOURCES_PATH, json == null ? new object() : new TextAsset("Settings", json));
        BootAsShipped();
        bool rewarded = false;

        // An ad is asked for both directly and through the placement helper. Both set the same
        // flag, so one assertion covers both, and the second of frames that follows gives a late
        // callback time to show up.
        AdManager.Instance.ShowRewardAD("pet_unlock", () => rewarded = true, null);
        bool offered = AdPlacements.ShowRewarded(AdPlacements.PetUnlock, () => rewarded = true);
        Host.RunFor(1f);

        Assert.Single(Captured.Lines, l => l.Level == LogLevel.Error && l.Message == StartUpError);
        Assert.Contains("MainWindow", WindowMgr.Instance.openList);
        Assert.False(AdManager.Instance.IsRewardADReady());
        Assert.False(AdManager.Instance.IsInterstitialADReady());
        Assert.False(rewarded);
        Assert.False(offered);
        Assert.Equal(AdPlacements.NoAdTip, TipWindow.Instance!.txtTip.Value);
        Assert.False(ExternalAnalyticsWrapper.IsInitialized);
        Assert.False(File.Exists(AnalyticsPath));
        // The fallback interval is 15 seconds, well under the 90 or more that the shipped file
        // gives, so this also shows that the shipped settings were not used.
        Assert.Equal(15f, global::SDKBundle.GetInterIntervalTime());
        Assert.False(global::SDKBundle.IsEnableAdNetwork());
    }

    [Fact]
    public void A_bundle_object_below_the_root_logs_its_error_and_starts_nothing()
    {
        World.Assets.Register(SDKBundleSettings.SETTING_RESOURCES_PATH, Settings);
        var parent = new SceneObject("Parent");
        var child = new SceneObject("TazuSDKBundle");
        // Kept inactive while it is put together, so that the behaviour first wakes at
        // SetActive(true), with its parent already in place.
        child.SetActive(false);
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.AddComponent<TazuSDKBundleBehaviour>();

        child.SetActive(true);

        Assert.True(Captured.Contains(TazuSDKBundleBehaviour.NotAtRootMessage, LogLevel.Error));
        Assert.Null(TazuSDKBundleBehaviour.Instance);
        Assert.False(ExternalAnalyticsWrapper.IsInitialized);
    }

    [Fact]
    public void A_second_bundle_object_removes_itself_and_starts_nothing_twice()
    {
        Boot();
        var first = TazuSDKBundleBehaviour.Instance;

        var second = new SceneObject("TazuSDKBundle");
        second.AddComponent<TazuSDKBundleBehaviour>();
        // The duplicate's removal is checked only after a frame has run.
        Host.Step();

        Assert.Same(first, TazuSDKBundleBehaviour.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, Captured.Count(" SDKBundle/TazuSDKBundle: Initializing Analytics"));
        Assert.Equal(1, Captured.Count("【Ads Initialized】"));
    }

    [Fact]
    public void With_ads_switched_off_analytics_starts_and_Initializing_Ad_is_still_logged()
    {
        Settings.enableAdNetworkAd = false;
        Boot();
        // Long enough for an ad load, which Settings puts at 0.5 seconds, to show if the network
        // had started after all.
        Host.RunFor(2f);

        // This line is logged even with ads off, so it is no proof that ads run; the "【Ads
        // Initialized】" line is.
        Assert.True(Captured.Contains(" SDKBundle/TazuSDKBundle: Initializing Ad"));
        Assert.False(Captured.Contains("【Ads Initialized】"));
        Assert.False(AdManager.Instance.IsRewardADReady());
        Assert.True(ExternalAnalyticsWrapper.IsInitialized);
        Assert.Null(World.Scenes.FindFirstActive<AdsHandler>());
    }

    [Fact]
    public void Secret_keys_are_never_logged_nor_written_to_the_analytics_file()
    {
        // The same marker goes into each key, with or without a suffix, so one substring search
        // finds a leak of whichever key it was.
        const string secret = "SECRET-7f3a9c";
        Settings.analyticsAndroidGameKey = secret + "-game";
        Settings.analyticsAndroidSecretKey = secret;
        Settings.analyticsIosSecretKey = secret;
        Settings.socialAppId = secret + "-social";
        Boot();
        // The level events and a rewarded ad, which plays 3 seconds within the 4 that are run,
        // give the log and the file something to search.
        global::SDKBundle.OnGameStarted("1");
        global::SDKBundle.GameSuccess("1");
        RunUntilAdsLoaded();
        AdManager.Instance.ShowRewardAD("pet_unlock", () => { }, null);
        Host.RunFor(4f);

        Assert.DoesNotContain(Captured.Lines, l => l.Message.Contains(secret, StringComparison.Ordinal));
        // The file is written on its own thread, so it must be waited for before it is read.
        WaitForAnalytics();
        Assert.DoesNotContain(secret, File.ReadAllText(AnalyticsPath), StringComparison.Ordinal);
    }
}
