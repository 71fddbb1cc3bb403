/*
 * Checks pets from stored level to visible button: unlocking and upgrading by rewarded ad,
 * choosing, previewing, closing the window and recovering from a bad stored id. Two ids matter
 * throughout: UsePetID is the pet in use, kept under USE_PET, and ChoosePet is the one being
 * shown, which can be a locked pet. Levels are stored under PET_LEVEL_ plus the id, and 0 means
 * locked. Preferences and tables must be set before Boot; ads load only after FillRewardedAds.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Tests.Progress;

public sealed class PetTests : BootedMetaTestBase
{
    private const string List = "Win_PetWindow/Root/BG/SR/content/";
    private const string Panel = "Win_PetWindow/Root/petUpgrade/";

    // Shipped pets: 2 is the Brown Dog, a capacity pet of 10 + 5 a level up to 5.
    private const string Dog = List + "itemShop2/";

    /// <summary>
    /// Throws unless exactly one pet has this id.
    /// </summary>
    private static PetInfo Pet(int id) => PetMgr.Instance.PetInfoList.Single(p => p.RefShopPet.ShopPetID == id);

    /// <summary>
    /// Valid only once the pet window has been opened.
    /// </summary>
    private static PetWindow Window => PetWindow.Instance!;

    [Fact]
    public void AFreshStoreHasNoPetInUseEveryPetLockedAndNoBonus()
    {
        Boot();

        // -1 stands for no pet in use.
        Assert.Equal(-1, PetMgr.Instance.UsePetID);
        Assert.Null(PetMgr.Instance.ChoosePetInfo);
        Assert.All(PetMgr.Instance.PetInfoList, p => Assert.Equal(PetState.Lock, p.State));
        Assert.All(Enum.GetValues<AttributeType>(), a => Assert.Equal(0, PetMgr.Instance.GetPetAttribute(a)));
    }

    [Fact]
    public void UnlockingAPetByARewardedAdPutsItInUseAndItsBonusReachesTheMachine()
    {
        Boot();
        // Created after the boot, so messages sent while booting stay out of the expected list.
        var sent = new SentMessages(SendType.PetLevelChange, SendType.ChoosePetChange, SendType.RefreshPetView);
        FillRewardedAds();
        Open(SendType.TryOpenPet);

        WatchAd(Dog + "btnAD");

        // An unlock takes the pet from level 0 to 1 and puts it in use in the same step, without a
        // further tap.
        Assert.Equal((1, PetState.Use), (Pet(2).Level, Pet(2).State));
        Assert.Equal(2, World.Preferences.GetInt("USE_PET", 0));
        Assert.Equal(1, World.Preferences.GetInt("PET_LEVEL_2", 0));
        // Base 10 plus 5 for level 1 gives 15; the speed bonus stays 0 because this pet adds
        // capacity only.
        Assert.Equal(15, PetMgr.Instance.GetPetAttribute(AttributeType.Capacity));
        Assert.Equal(0, PetMgr.Instance.GetPetAttribute(AttributeType.Speed));
        // The order is part of the check: level change, then the choice, then the view refresh.
        Assert.Equal(["PetLevelChange(" + Pet(2) + ")", "ChoosePetChange(2)", "RefreshPetView()"], sent.Lines);
        Assert.False(Shown(Dog + "btnAD"));
        Assert.True(Shown(Dog + "btnSure"));
        Assert.True(Shown(Dog + "imgSelect"));
    }

    [Fact]
    public void EachEntrySaysWhatItsPetAddsAndAnOwnedPetNotInUseOffersUse()
    {
        World.Preferences.SetInt("PET_LEVEL_1", 1);
        World.Preferences.SetInt("PET_LEVEL_2", 3);
        World.Preferences.SetInt("USE_PET", 1);
        Boot();
        Open(SendType.TryOpenPet);
        // Reads the bonus label in the list entry of the given pet.
        string Bonus(int id) => Host.FindUI(List + "itemShop" + id + "/btnChoose/imgBonus/txtBonus").GetComponent<Text>()!.Value;

        // The dog at level 3 adds 10 + 5 x 3; the rabbit, still locked, says what its unlock gives: 30 + 10.
        Assert.Equal(["+20 Speed", "+25 Capacity", "+40 Speed"], [Bonus(1), Bonus(2), Bonus(3)]);
        // An entry offers one button by state: btnSure for the pet in use, btnUse for an owned pet
        // that is not, btnAD for a locked one.
        Assert.Equal((true, false), (Shown(List + "itemShop1/btnSure"), Shown(List + "itemShop1/btnUse")));
        Assert.Equal((false, true), (Shown(Dog + "btnSure"), Shown(Dog + "btnUse")));
        Assert.Equal((false, false, true), (Shown(List + "itemShop3/btnSure"), Shown(List + "itemShop3/btnUse"), Shown(List + "itemShop3/btnAD")));

        // Using the dog must also hand btnUse back to pet 1, so both entries have to refresh.
        Host.Click(Dog + "btnUse");
        Assert.Equal(2, PetMgr.Instance.UsePetID);
        Assert.Equal((true, false), (Shown(Dog + "btnSure"), Shown(Dog + "btnUse")));
        Assert.True(Shown(List + "itemShop1/btnUse"));
    }

    [Fact]
    public void WithoutAFilledAdTheUnlockButtonDoesNothing()
    {
        Boot();
        Open(SendType.TryOpenPet);

        // The fill rate is still 0, so no ad card opens and WatchAd returns after a short wait.
        WatchAd(Dog + "btnAD");

        Assert.Equal(PetState.Lock, Pet(2).State);
        // The key must be absent altogether, not merely hold -1.
        Assert.False(World.Preferences.HasKey("USE_PET"));
    }

    [Fact]
    public void TappingALockedPetPreviewsItWithAPanelThatHidesLevelAndUpgrade()
    {
        Boot();
        // ChoosePet is listened for as well, so the exact comparison below also proves that it is
        // not sent.
        var sent = new SentMessages(SendType.ChoosePetChange, SendType.ChoosePet);
        Open(SendType.TryOpenPet);

        Host.Click(Dog + "btnChoose");

        Assert.Equal(["ChoosePetChange(2)"], sent.Lines);
        // A preview moves ChoosePet to 2 while UsePetID stays at -1, so a locked pet is shown
        // without being put in use.
        Assert.Equal(2, PetMgr.Instance.ChoosePet);
        Assert.Equal(-1, PetMgr.Instance.UsePetID);
        Assert.True(Shown(Panel + "txtDes"));
        // The panel keeps a locked pet's name and bonus hidden behind this text.
        Assert.Equal("???", Host.FindUI(Panel + "txtDes").GetComponent<Text>()!.Value);
        Assert.False(Shown(Panel + "Fill"));
        Assert.False(Shown(Panel + "btnAD"));
        Assert.True(Shown(Dog + "imgSelect"));
    }

    [Fact]
    public void UnlockingThePreviewedPetShowsItsBonusAndLevelInTheOpenPanelAtOnce()
    {
        Boot();
        FillRewardedAds();
        Open(SendType.TryOpenPet);
        // The panel is opened while the pet is locked, so the later asserts show that it refreshes
        // in place without being reopened.
        Host.Click(Dog + "btnChoose");
        Assert.Equal("???", Host.FindUI(Panel + "txtDes").GetComponent<Text>()!.Value);

        WatchAd(Dog + "btnAD");

        Assert.Equal("Brown Dog<color=#17ff2f>(Capacity15)</color>", Host.FindUI(Panel + "txtDes").GetComponent<Text>()!.Value);
        Assert.True(Shown(Panel + "Fill"));
        // Level 1 of 5 fills a fifth of the bar.
        Assert.Equal(0.2f, Host.FindUI(Panel + "Fill/imgFill").GetComponent<Image>()!.FillAmount, 4);
        Assert.True(Shown(Panel + "btnAD"));
    }

    [Fact]
    public void TheUpgradePanelShowsTheLevelWithOneMarkerBetweenLevelsAndRaisesItByAd()
    {
        World.Preferences.SetInt("PET_LEVEL_2", 2);
        World.Preferences.SetInt("PET_LEVEL_1", 1);
        World.Preferences.SetInt("USE_PET", 1);
        Boot();
        FillRewardedAds();
        Open(SendType.TryOpenPet);

        // An owned pet not in use is put in use by the tap itself.
        Host.Click(Dog + "btnChoose");
        Assert.Equal(2, PetMgr.Instance.UsePetID);
        // Level 2 gives 10 + 5 x 2 = 20.
        Assert.Equal("Brown Dog<color=#17ff2f>(Capacity20)</color>", Host.FindUI(Panel + "txtDes").GetComponent<Text>()!.Value);
        var fill = Host.FindUI(Panel + "Fill/imgFill").GetComponent<Image>()!;
        // Level 2 of 5 is 0.4 of the bar.
        Assert.Equal(0.4f, fill.FillAmount, 4);
        // Inactive markers are skipped. Five levels have four gaps between them, so the markers
        // stand at one to four fifths of the bar's length, with none at either end.
        var markers = Window.spiltList.Where(m => m.ActiveSelf).Select(m => m.Transform.LocalPosition.X).ToArray();
        float step = Window.Length / 5f;
        Assert.Equal([step, 2 * step, 3 * step, 4 * step], markers);

        WatchAd(Panel + "btnAD");

        Assert.Equal(3, Pet(2).Level);
        // The image found before the ad is read again: level 3 of 5 is 0.6, and the capacity
        // becomes 10 + 5 x 3 = 25.
        Assert.Equal(0.6f, fill.FillAmount, 4);
        Assert.Equal(25, PetMgr.Instance.GetPetAttribute(AttributeType.Capacity));
    }

    [Fact]
    public void APetAtItsMaximumLevelKeepsAFullBarNoUpgradeButtonAndIgnoresAFurtherReward()
    {
        // 5 is the dog's maximum level in the shipped table.
        World.Preferences.SetInt("PET_LEVEL_2", 5);
        World.Preferences.SetInt("USE_PET", 2);
        Boot();
        Open(SendType.TryOpenPet);

        Host.Click(Dog + "btnChoose");

        Assert.True(Shown(Panel + "Fill"));
        Assert.Equal(1f, Host.FindUI(Panel + "Fill/imgFill").GetComponent<Image>()!.FillAmount);
        Assert.False(Shown(Panel + "btnAD"));
        // Calls the upgrade directly, since the hidden button gives no way to tap it; a refusal
        // must leave the stored level at 5.
        Assert.False(Pet(2).TryUpgrade());
        Assert.Equal(5, World.Preferences.GetInt("PET_LEVEL_2", 0));
    }

    /// <summary>
    /// Covers an owned pet that could still grow and one at its maximum, so a stray unlock neither
    /// resets nor raises the level.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void AStaleUnlockRewardForAnOwnedPetChangesNothing(int level)
    {
        World.Preferences.SetInt("PET_LEVEL_2", level);
        World.Preferences.SetInt("USE_PET", 1);
        Boot();

        Assert.False(Pet(2).TryUnlock());

        Assert.Equal(level, Pet(2).Level);
        Assert.Equal(level, World.Preferences.GetInt("PET_LEVEL_2", 0));
        // The refused unlock must not switch the pet in use from 1 to 2 either.
        Assert.Equal(1, PetMgr.Instance.UsePetID);
    }

    [Fact]
    public void OnlyALockedPetUnlocksAndThenOnlyOnce()
    {
        Boot();

        Assert.True(Pet(2).TryUnlock());
        // The first call has already made the pet owned, so the second finds nothing to unlock and
        // the level stays 1.
        Assert.False(Pet(2).TryUnlock());

        Assert.Equal((1, PetState.Use), (Pet(2).Level, Pet(2).State));
    }

    [Fact]
    public void CloseFirstClosesAnOpenPanelThenTheWindowPuttingThePetInUseBackOnTheCharacter()
    {
        World.Preferences.SetInt("PET_LEVEL_1", 1);
        World.Preferences.SetInt("USE_PET", 1);
        Boot();
        // Ads must be loaded here because closing the window is expected to show an interstitial,
        // which could not open with a fill rate of 0.
        FillRewardedAds();
        Open(SendType.TryOpenPet);
        Host.Click(Dog + "btnChoose");
        Assert.Equal(2, PetMgr.Instance.ChoosePet);
        // Starts listening after the preview, so just the messages caused by closing are recorded.
        var sent = new SentMessages(SendType.MoveToNormalCamera, SendType.PetWinClose, SendType.PlayerExitShop);

        // The first click closes the panel alone: the window stays open and none of the three
        // messages goes out.
        Host.Click("Win_PetWindow/Root/btnClose");
        Assert.False(Shown(Panel + "txtDes"));
        Assert.True(Window.hasOpen);
        Assert.Empty(sent.Lines);

        Host.Click("Win_PetWindow/Root/btnClose");
        Assert.False(Window.hasOpen);
        Assert.Equal(["MoveToNormalCamera()", "PetWinClose()", "PlayerExitShop()"], sent.Lines);
        // Reading this property steps the host and closes the open card, so it also clears the
        // screen for what follows.
        Assert.Equal(1, InterstitialRequests);
        // The preview of pet 2 ends with the window, and ChoosePet returns to pet 1, the one in
        // use.
        Assert.Equal(1, PetMgr.Instance.ChoosePet);
    }

    /// <summary>
    /// The expected rows follow whole division by three, plus one: 6 / 3 + 1 = 3, 7 / 3 + 1 = 3 and
    /// 2 / 3 + 1 = 1. A full last row therefore still gets a spare one below it.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    [InlineData(2, 1)]
    public void TheListIsAsTallAsItsRowsPlusOne(int pets, int rows)
    {
        LoadPetsForBoot(pets);
        Boot();
        Open(SendType.TryOpenPet);

        var content = Host.FindUI(List.TrimEnd('/')).GetComponent<RectTransform>()!;
        var grid = content.GetComponent<GridLayout>()!;
        // Each row counts its cell height and one spacing, the last row included.
        Assert.Equal(rows * (grid.CellSize.Y + grid.Spacing.Y), content.SizeDelta.Y);
        // Views beyond the number of pets may exist but must be inactive.
        Assert.Equal(pets, Window.itemViewList.Count(v => v.ItemGO.ActiveSelf));
    }

    [Fact]
    public void TheListOpensScrolledToTheTopAndScrollsWhenItIsLongerThanTheView()
    {
        // Twelve pets make the list taller than its view; otherwise there would be nothing to
        // scroll.
        LoadPetsForBoot(12);
        Boot();
        Open(SendType.TryOpenPet);
        var scroll = Host.FindUI("Win_PetWindow/Root/BG/SR").GetComponent<ScrollView>()!;
        var centre = Host.ScreenPointOf("Win_PetWindow/Root/BG/SR");

        Host.Scroll(centre, -5f);
        Host.Step();
        // 1 is the top of the list, so anything below it means the list has moved.
        Assert.True(scroll.VerticalNormalizedPosition < 1f);

        Host.Click("Win_PetWindow/Root/btnClose");
        Host.RunFor(AnimSeconds);
        // Reopening must reset the position left by the scroll above.
        Open(SendType.TryOpenPet);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// Neither id has a row in the shipped table; 0 is tried as well because it could be mistaken
    /// for a valid default.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(0)]
    public void AStoredPetThatNoRowHasFallsBackToNoPetWithALogLine(int stored)
    {
        World.Preferences.SetInt("USE_PET", stored);
        Boot();

        Assert.Equal(-1, PetMgr.Instance.UsePetID);
        Assert.All(Enum.GetValues<AttributeType>(), a => Assert.Equal(0, PetMgr.Instance.GetPetAttribute(a)));
        Assert.Contains("USE_PET " + stored + " has no pet row; no pet in use", Captured.Messages(LogLevel.Warning));
        // The bad id must not stop the boot, which still reaches the main state.
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
    }

    [Fact]
    public void ARewardThatArrivesAfterItsEntryWasClearedDoesNothing()
    {
        Boot();
        FillRewardedAds();
        Open(SendType.TryOpenPet);
        Host.Click(Dog + "btnAD");
        // Index 1 is the second entry, the dog's. It is cleared after the tap has started the ad
        // but before the ad can end.
        Window.itemViewList[1].ClearData();

        // Longer than the 0.1 second ad, so a reward would have had time to arrive.
        Host.RunFor(0.2f);

        Assert.Equal(0, Pet(2).Level);
    }

    /// <summary>Pets 1..count, all capacity pets of 5 levels.</summary>
    private static void LoadPetsForBoot(int count) =>
        Register("shoppet", PetHeader, [.. Enumerable.Range(1, count).Select(i => $"{i}|Pet {i}|100|50|Capacity|10|5|5|1|1|AD")]);
}
