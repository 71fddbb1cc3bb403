/*
 * Drives a booted game and checks what the ad card and the banner strip put on screen. The card
 * tests set Network.adSeconds before Boot, wait for loaded ads, show one through AdManager and
 * then read the scene objects under AdCardWindow.Instance. Run times are chosen just past a
 * countdown step or the ad's end, so a changed duration means changing the waits with it.
 */
namespace Sward.Game.Tests.SDKBundle;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Meta;
using Sward.Game.Platform;
using Sward.Game.Progress;
using Sward.Game.UI;
using TazuGames;

public sealed class AdCardTests : BundleTestBase
{
    private static string Countdown => AdCardWindow.Instance!.txtCountdown.Value;

    private static bool Active(string path) => AdCardWindow.Instance!.SceneObject.Find(path)!.ActiveSelf;

    [Fact]
    public void The_card_covers_the_game_counts_down_and_offers_its_close_button_only_at_the_end()
    {
        Network.adSeconds = 3f;
        Boot();
        RunUntilAdsLoaded();

        AdManager.Instance.ShowInterstitialAD();
        Host.Step();

        var card = AdCardWindow.Instance!;
        Assert.Equal(Win_AdCardWindow.BadgeText, card.SceneObject.Find("Root/imgCard/imgBadge/txtLabel")!.GetComponent<Text>()!.Value);
        Assert.Equal(AdCardWindow.InterstitialTitle, card.txtKind.Value);
        Assert.Same(UIRootTwoD.Instance!.systemCanvas!.Transform, card.Transform.Parent);
        Assert.Equal("3", Countdown);
        Assert.False(Active("Root/btnClose"));
        Assert.False(Active("Root/btnSkip"));
        // A click on a covered button throws and names the covering window, so the exception shows
        // that the card blocks the main window.
        var covered = Assert.Throws<InvalidOperationException>(() => Host.Click("Win_MainWindow/Root/TopPanel/btnSetting"));
        Assert.Contains("Win_AdCardWindow", covered.Message);

        // 1.05 s leaves about 1.95 s of the 3 s ad, shown as "2"; the next 2 s bring the total to
        // 3.05 s, just past the end.
        Host.RunFor(1.05f);
        Assert.Equal("2", Countdown);
        Host.RunFor(2f);
        Assert.False(Active("Root/imgCard/imgTimer"));
        Assert.True(Active("Root/btnClose"));
        Assert.Equal(AdCardWindow.InterstitialEndedHint, card.txtHint.Value);

        Host.Click("Win_AdCardWindow/Root/btnClose");
        Host.Step();
        Assert.False(card.hasOpen);
        Assert.Null(SimulatedAdNetwork.Instance.Showing);
        Assert.Contains("Undefined Interstitial ad_Total_Interstitial_Closed", AdEvents());
    }

    [Fact]
    public void A_rewarded_card_can_be_skipped_until_its_end_and_then_only_closed()
    {
        Network.adSeconds = 1f;
        Boot();
        RunUntilAdsLoaded();

        AdManager.Instance.ShowRewardAD("bonus_Power", () => { }, null);
        Host.Step();
        Assert.True(Active("Root/btnSkip"));
        Assert.False(Active("Root/btnClose"));
        Assert.Equal(AdCardWindow.RewardedHint, AdCardWindow.Instance!.txtHint.Value);

        // 1.1 s outlasts the 1 s ad, which swaps the skip button for the close button.
        Host.RunFor(1.1f);
        Assert.False(Active("Root/btnSkip"));
        Assert.True(Active("Root/btnClose"));
        Assert.Equal(AdCardWindow.RewardedEndedHint, AdCardWindow.Instance.txtHint.Value);
    }

    [Theory]
    [InlineData(nameof(SettingWindow))]
    [InlineData(nameof(ShopWindow))]
    [InlineData(nameof(SignWindow))]
    [InlineData(nameof(UpgradeWindow))]
    [InlineData(nameof(PetWindow))]
    [InlineData(nameof(SkinWindow))]
    [InlineData(nameof(MapSellWindow))]
    public void The_close_button_at_the_end_of_an_ad_is_clear_of_the_close_button_of_the_window_below(string windowClass)
    {
        Network.adSeconds = 0.5f;
        Boot();
        RunUntilAdsLoaded();
        WindowMgr.Instance.OpenWindow(windowClass);
        Host.RunFor(0.5f);
        var windowClose = Descendant(Host.FindUI("Win_" + windowClass), "btnClose")!.GetComponent<RectTransform>()!.GetScreenRect();

        AdManager.Instance.ShowInterstitialAD();
        // 0.6 s runs past the 0.5 s ad, so the close button is up when it is measured.
        Host.RunFor(0.6f);
        var adClose = AdCardWindow.Instance!.SceneObject.Find("Root/btnClose")!.GetComponent<RectTransform>()!.GetScreenRect();

        // An empty rectangle overlaps nothing and would let the next check pass without proving
        // anything.
        Assert.True(windowClose.Width > 0f && adClose.Width > 0f);
        Assert.Equal(0f, adClose.Intersect(windowClose).Width * adClose.Intersect(windowClose).Height);
        // Not touching is too weak: the centres must lie further apart than the ad button's
        // diagonal. A 60 by 80 button would need more than 100.
        Assert.True(Vector2.Distance(adClose.Center, windowClose.Center) > adClose.Size.Length(), $"{adClose} is near {windowClose}");
    }

    /// <summary>
    /// Searches depth first and returns the first match, testing a child before its own subtree.
    /// The root itself is not tested, and null means no match.
    /// </summary>
    private static SceneObject? Descendant(SceneObject root, string name)
    {
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            var found = child.Name == name ? child : Descendant(child, name);
            if (found != null) return found;
        }
        return null;
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_that_leaves_the_rest_of_the_screen_to_the_game()
    {
        Boot();
        AdManager.Instance.ShowBannerAD();
        Assert.True(RunUntil(() => AdBannerWindow.Instance is { hasOpen: true }));

        var strip = Host.FindUI("Win_AdBannerWindow/Root/btnBanner").GetComponent<RectTransform>()!.GetScreenRect();
        Assert.InRange(strip.Y, -0.5f, 0.5f);
        Assert.True(strip.Height < Sward.Engine.Core.World.Screen.Height / 8f);
        // Click throws when something covers the button, so returning normally is the check.
        Host.Click("Win_MainWindow/Root/TopPanel/btnSetting");
    }
}
