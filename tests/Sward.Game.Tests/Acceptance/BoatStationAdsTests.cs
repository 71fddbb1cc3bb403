/*
 * Drives rewarded and interstitial ads through the boat's station windows and checks the result on
 * the HUD, the character's models, the event log and the error log. Tests boot first, wait for ads
 * where they need them, walk onto a pad to open its window, and then click by UI path. WatchAdAt
 * plays one rewarded ad from click to close and leaves the next one loaded. The damaged-settings
 * test takes a different boot and expects no card at all.
 */
namespace Sward.Game.Tests.Acceptance;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Meta;
using Sward.Game.Platform;
using Sward.Game.Progress;
using Sward.Game.UI;
using TazuGames;

/// <summary>
/// The boat's pet and skin stations walked into by the character, their rewarded ads played on the simulated
/// network, and what the player then sees: the HUD, the hat, the cutter, the interstitial on closing.
/// </summary>
public sealed class BoatStationAdsTests : AcceptanceTestBase
{
    private const string PetList = "Win_PetWindow/Root/BG/SR/content/";
    private const string SkinList = "Win_SkinWindow/Root/BG/SR/content/";
    private const string CapacityText = "Win_MainWindow/Root/TopPanel/CapacityFill/txtCount";

    /// <summary>
    /// Waiting for the next ad at the end lets a caller tap again at once, as the skin test does in
    /// its loop.
    /// </summary>
    private void WatchAdAt(string button)
    {
        Host.Click(button);
        WatchOpenCard();
        Assert.True(RunUntil(() => AdManager.Instance.IsRewardADReady()), "the next rewarded ad loaded");
    }

    /// <summary>
    /// The named model must be visible and be the one model switched on, so an old hat or cutter
    /// left showing beside the new one fails. A missing or repeated name throws in Single.
    /// </summary>
    private bool ShownOnCharacter(List<Sward.Engine.Scenes.SceneObject> models, string name) =>
        models.Single(m => m.Name == name).ActiveInHierarchy && models.Count(m => m.ActiveSelf) == 1;

    [Fact]
    public void APetUnlockedByAnAdRaisesTheCapacityOnTheHudAndIsWornAsAHat()
    {
        BootGame();
        RunUntilAdsLoaded();
        // Read before the pet is won, as the base for the later sum: a capacity of 80 shows as
        // 0/80 now and as 0/95 once the pet adds 15.
        string capacity = Player.CollectCapacity().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("0/" + capacity, Host.FindUI(CapacityText).GetComponent<Text>()!.Value);

        WalkIntoStation(BoatShopType.Pet);
        Assert.True(PetWindow.Instance is { hasOpen: true }, "the pet station opened its window");
        // The Brown Dog carries 15 more at its first level.
        WatchAdAt(PetList + "itemShop2/btnAD");
        Host.Click("Win_PetWindow/Root/btnClose");
        Host.RunFor(0.5f);

        Assert.Equal($"0/{int.Parse(capacity, System.Globalization.CultureInfo.InvariantCulture) + 15}", Host.FindUI(CapacityText).GetComponent<Text>()!.Value);
        Assert.True(ShownOnCharacter(Player.petList, "pet_2"));
        Assert.Contains("ad_pet_unlock_Reward_Done", DesignEvents());
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    public static TheoryData<int, int> SkinsByAds => new()
    {
        { 2, 1002 },
        // The last cutter skin of the table takes five ads.
        { 8, 1008 },
    };

    [Theory]
    [MemberData(nameof(SkinsByAds))]
    public void ASkinWonByAdsIsWornOnTheCutterOnceTheWindowCloses(int entry, int skinID)
    {
        // Shorter ads keep the five-ad case quick; WatchOpenCard waits by this same value, so the
        // two stay in step.
        Network.adSeconds = 0.2f;
        BootGame();
        RunUntilAdsLoaded();
        Assert.True(ShownOnCharacter(Player.skinList, "skin_1001"));

        WalkIntoStation(BoatShopType.Skin);
        Assert.True(SkinWindow.Instance is { hasOpen: true }, "the skin station opened its window");
        string item = SkinList + "itemShop" + entry + "/";
        Host.Click(item + "btnChoose");
        var skin = SkinMgr.Instance.SkinInfoList.Single(s => s.RefShopSkin.ShopSkinID == skinID);
        while (skin.State == SkinState.Lock) WatchAdAt(item + "btnAD");
        Host.Click("Win_SkinWindow/Root/btnClose");
        Host.RunFor(0.5f);

        Assert.Equal(skinID, SkinMgr.Instance.UseSkin);
        Assert.True(ShownOnCharacter(Player.skinList, "skin_" + skinID), "the cutter wears the new skin");
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnInterstitialShowsWhenAStationWindowClosesAndNotAgainWithinTheInterval()
    {
        BootGame();
        RunUntilAdsLoaded();
        // Lets a whole interval pass so that the first close is due an interstitial. The second
        // close gets no such wait.
        Host.RunFor(Settings.interstitialIntervalTime);

        WalkIntoStation(BoatShopType.Pet);
        Host.Click("Win_PetWindow/Root/btnClose");
        Host.RunFor(0.3f);
        Assert.True(CardShown, "an interstitial after the first close");
        Host.RunFor(Network.adSeconds + 0.05f);
        Host.Click("Win_AdCardWindow/Root/btnClose");
        Host.RunFor(0.5f);
        WalkOff();
        RunUntilAdsLoaded();

        WalkIntoStation(BoatShopType.Skin);
        Host.Click("Win_SkinWindow/Root/btnClose");
        Host.RunFor(0.3f);
        Assert.False(CardShown);
        // The logged reason shows that the interval held the card back, and not removed ads.
        Assert.Contains("【Skip Inter! IsRemoveAD_False:InterTime_False", Captured.Messages(LogLevel.Info));
        // Counts over the whole test, so a second interstitial that came and went between the
        // checks would fail here too.
        Assert.Single(AdEvents(), e => e.StartsWith("Show ", StringComparison.Ordinal) && e.Contains("nterstitial", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void WithTheBundleSettingsDamagedAPetAdTapSaysNoAdIsReadyAndClosingTheWindowShowsNothing()
    {
        // Has to be registered before the boot, which would otherwise find the intact settings.
        World.Assets.Register(TazuGames.Bundles.Internal.SDKBundleSettings.SETTING_RESOURCES_PATH, new TextAsset("Settings", "{ not json"));
        BootAsShipped();
        Host.RunFor(0.5f);

        WalkIntoStation(BoatShopType.Pet);
        Assert.True(PetWindow.Instance is { hasOpen: true });
        Host.Click(PetList + "itemShop2/btnAD");
        Host.RunFor(0.3f);
        Assert.Equal(AdPlacements.NoAdTip, TipWindow.Instance!.txtTip.Value);
        Assert.Equal(PetState.Lock, PetMgr.Instance.PetInfoList.Single(p => p.RefShopPet.ShopPetID == 2).State);
        Host.Click("Win_PetWindow/Root/btnClose");
        Host.RunFor(0.5f);

        Assert.False(CardShown);
        Assert.False(PetWindow.Instance.hasOpen);
        // One error is allowed for the entire run: the tap and the closing must not log more on
        // top of it.
        Assert.Single(Captured.Messages(LogLevel.Error));
    }
}
