/*
 * Exercises the cutter skin list, where a skin is owned once its stored ad count reaches the
 * number its row asks for. Two ids matter throughout: UseSkin is the worn skin and is stored,
 * while ChooseSkin is the one being previewed and falls back to the worn one when the window
 * closes. Tests seed ad counts or USE_SKIN before Boot, then tap list entries in the open window
 * and compare buttons, messages and stored values.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Meta;
using Sward.Game.Tests.Progress;

public sealed class SkinTests : BootedMetaTestBase
{
    private const string List = "Win_SkinWindow/Root/BG/SR/content/";

    // Shipped cutter skins 1001..1008 in order; 1006 is the sixth entry and takes 3 ads.
    private const string Sunset = List + "itemShop6/";

    /// <summary>
    /// Single throws when the id is absent or listed twice, so a broken list fails at the lookup.
    /// </summary>
    private static SkinInfo Skin(int id) => SkinMgr.Instance.SkinInfoList.Single(s => s.RefShopSkin.ShopSkinID == id);

    [Fact]
    public void AnOwnedSkinNotWornOffersUseAndATapOnItWearsIt()
    {
        // Three stored ads meet the requirement of 1006, so it boots as owned, while 1001 is the
        // skin worn by default.
        World.Preferences.SetInt("AD_COUNT_1006", 3);
        Boot();
        Open(SendType.TryOpenSkin);
        // Each entry shows the button for its state: btnSure for the worn skin, btnUse for an
        // owned one, btnAD for a locked one.
        Assert.Equal((true, false), (Shown(List + "itemShop1/btnSure"), Shown(List + "itemShop1/btnUse")));
        Assert.Equal((false, true, false), (Shown(Sunset + "btnSure"), Shown(Sunset + "btnUse"), Shown(Sunset + "btnAD")));
        Assert.False(Shown(List + "itemShop2/btnUse"));

        Host.Click(Sunset + "btnUse");
        Assert.Equal(1006, SkinMgr.Instance.UseSkin);
        Assert.Equal((true, false), (Shown(Sunset + "btnSure"), Shown(Sunset + "btnUse")));
        Assert.True(Shown(List + "itemShop1/btnUse"));
    }

    [Fact]
    public void AFreshStoreWearsSkin1001EvenWhenItsRowNeedsAdsAndListsOnlyCutterSkins()
    {
        // Skin 1001 asks for 2 ads and has none, yet it is worn because nothing else is stored. Of
        // the others, 1002 needs no ads and is owned, 1003 needs one and is locked, and the Mower
        // and Flag rows are left out of the list.
        Register("shopskin", SkinHeader, [
            "1001|0|Skin|GrassCutter|Free|2",
            "1002|0|Color|GrassCutter|Free|0",
            "1003|0|Color|GrassCutter|Free|1",
            "2001|0|Skin|Mower|Free|0",
            "3001|0|Skin|Flag|Free|0"]);
        Boot();

        Assert.Equal([1001, 1002, 1003], SkinMgr.Instance.SkinInfoList.Select(s => s.RefShopSkin.ShopSkinID));
        Assert.Equal([SkinState.Use, SkinState.Unlock, SkinState.Lock], SkinMgr.Instance.SkinInfoList.Select(s => s.State));
    }

    [Fact]
    public void ALockedSkinIsPreviewedThenWonByItsAdsWornAndStillWornAfterClosing()
    {
        Boot();
        var chosen = new SentMessages(SendType.ChooseSkinChange, SendType.TryUseSkin, SendType.SkinWinClose);
        FillRewardedAds();
        Open(SendType.TryOpenSkin);

        // Tapping a locked skin moves only the preview and its selection mark. USE_SKIN stays
        // unwritten, so the choice would not survive a restart.
        Host.Click(Sunset + "btnChoose");
        Assert.Equal(["ChooseSkinChange(1006)"], chosen.Lines);
        Assert.True(Shown(Sunset + "imgSelect"));
        Assert.False(Shown(List + "itemShop1/imgSelect"));
        Assert.False(World.Preferences.HasKey("USE_SKIN"));
        chosen.Clear();

        // Two of three ads raise and store the count but leave the skin locked. The third both
        // unlocks it and wears it, which is why TryUseSkin must not appear before then.
        WatchAd(Sunset + "btnAD");
        WatchAd(Sunset + "btnAD");
        Assert.Equal((2, SkinState.Lock), (Skin(1006).AdCount, Skin(1006).State));
        Assert.Equal("2/3", Host.FindUI(Sunset + "btnAD/txtAds").GetComponent<Text>()!.Value);
        Assert.Equal(2, World.Preferences.GetInt("AD_COUNT_1006", 0));
        Assert.DoesNotContain("TryUseSkin(1006)", chosen.Lines);

        WatchAd(Sunset + "btnAD");
        Assert.Equal((3, SkinState.Use), (Skin(1006).AdCount, Skin(1006).State));
        Assert.Equal(1006, World.Preferences.GetInt("USE_SKIN", 0));
        Assert.Equal(SkinState.Unlock, Skin(1001).State);
        Assert.False(Shown(Sunset + "btnAD"));
        Assert.True(Shown(Sunset + "btnSure"));
        Assert.False(Shown(List + "itemShop1/btnSure"));
        chosen.Clear();

        Host.Click("Win_SkinWindow/Root/btnClose");
        Host.RunFor(AnimSeconds);

        // Closing only deactivates the scene object, and the window instance stays available.
        Assert.False(SkinWindow.Instance!.SceneObject.ActiveSelf);
        Assert.Equal(["SkinWinClose()"], chosen.Lines);
        Assert.Equal((1006, 1006), (SkinMgr.Instance.UseSkin, SkinMgr.Instance.ChooseSkin));
        // No interstitial straight after a rewarded ad.
        Assert.Equal(0, InterstitialRequests);
    }

    [Fact]
    public void ClosingAfterPreviewingALockedSkinPutsTheWornOneBack()
    {
        Boot();
        Open(SendType.TryOpenSkin);
        Host.Click(Sunset + "btnChoose");

        // The preview is undone within the click itself, since the check below does not wait for
        // the closing animation.
        Host.Click("Win_SkinWindow/Root/btnClose");

        Assert.Equal((1001, 1001), (SkinMgr.Instance.UseSkin, SkinMgr.Instance.ChooseSkin));
    }

    [Fact]
    public void TappingAnOwnedSkinWearsItAndTappingTheWornOneOnlyPreviewsIt()
    {
        // One stored ad is enough for 1002 to count as owned. The first tap therefore wears it and
        // then previews it; once worn, a second tap sends the preview alone.
        World.Preferences.SetInt("AD_COUNT_1002", 1);
        Boot();
        Open(SendType.TryOpenSkin);
        var sent = new SentMessages(SendType.TryUseSkin, SendType.PreviewSkin);

        Host.Click(List + "itemShop2/btnChoose");
        Assert.Equal(["TryUseSkin(1002)", "PreviewSkin(1002)"], sent.Lines);
        Assert.Equal(1002, World.Preferences.GetInt("USE_SKIN", 0));
        sent.Clear();

        Host.Click(List + "itemShop2/btnChoose");
        Assert.Equal(["PreviewSkin(1002)"], sent.Lines);
    }

    [Fact]
    public void ARewardForASkinThatIsNoLongerLockedChangesNothing()
    {
        World.Preferences.SetInt("AD_COUNT_1002", 1);
        Boot();

        // This acts as a reward arriving for a skin already owned. The count stays at 1 and 1001
        // stays on, so a late reward neither overcounts nor changes what is worn.
        Skin(1002).TryUnlock();

        Assert.Equal(1, World.Preferences.GetInt("AD_COUNT_1002", 0));
        Assert.Equal(1001, SkinMgr.Instance.UseSkin);
    }

    /// <summary>
    /// A stored id has to match a row in the cutter list; existing in the table is not enough. The
    /// fallback applies to both the worn and the previewed skin, and boot still reaches the main
    /// state.
    /// </summary>
    [Theory]
    [InlineData(4242)]
    [InlineData(2001)] // a mower skin: it has a row, but never dresses the cutter
    public void AStoredSkinThatNoCutterRowHasFallsBackToSkin1001WithALogLine(int stored)
    {
        World.Preferences.SetInt("USE_SKIN", stored);
        Boot();

        Assert.Equal((1001, 1001), (SkinMgr.Instance.UseSkin, SkinMgr.Instance.ChooseSkin));
        Assert.Equal(SkinState.Use, Skin(1001).State);
        Assert.Contains("USE_SKIN " + stored + " has no cutter skin row; wearing 1001", Captured.Messages(LogLevel.Warning));
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
    }
}
