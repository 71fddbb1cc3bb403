/*
 * Walks the menus as a player would, by clicking object paths, and checks the result in the window
 * manager, the shop data and the stored preferences. Preferences and replacement tables are set
 * before Boot, because the boot reads them. After a window is opened, the host runs for
 * AnimSeconds so the animation is over before anything is clicked or read.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Core;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>How a player reaches the calendar and the shop, and what the shop's entries do.</summary>
public sealed class MetaWindowsTests : BootedMetaTestBase
{
    /// <summary>
    /// Entries below this path are named item1, item2 and so on.
    /// </summary>
    private const string Items = "Win_ShopWindow/Panel/items/";

    private void OpenSettings()
    {
        Host.Click("Win_MainWindow/Root/TopPanel/btnSetting");
        Host.RunFor(AnimSeconds);
    }

    [Theory]
    [InlineData("btnSign", typeof(SignWindow))]
    [InlineData("btnShop", typeof(ShopWindow))]
    public void TheSettingsLeadToTheDailyRewardsAndTheShop(string button, Type window)
    {
        Boot();
        OpenSettings();

        Host.Click("Win_SettingWindow/Root/imgBG/" + button);
        Host.RunFor(AnimSeconds);

        Assert.Contains(window.Name, WindowMgr.Instance.openList);
        // Following either button must also close the settings, not stack the new window on top of
        // them.
        Assert.DoesNotContain(nameof(SettingWindow), WindowMgr.Instance.openList);
    }

    [Fact]
    public void TheBootStartsTheShopTasksAndCalendarFromTheShippedTables()
    {
        Boot();

        Assert.Equal(RefShop.cacheMap.Count, ShopMgr.Instance.itemInfoList.Count);
        Assert.Equal(RefTask.cacheMap.Count, TaskMgr.Instance.taskInfoList.Count);
        Assert.Equal(RefSign.cacheMap.Count, SignMgr.Instance.signInfoList.Count);
        // Equal counts would also hold for empty tables; this rules that out for the calendar.
        Assert.NotEmpty(SignMgr.Instance.signInfoList);
    }

    [Fact]
    public void AShopEntryUnlocksAMetConditionThenPutsTheItemInUse()
    {
        // The thresholds lie on both sides of the stored 499 gold: item 2 needs 500 and misses by
        // one, item 3 needs 100 and is met.
        Register("shop", ShopHeader, ["1|None|0|Straw Hat", "2|Gold|500|Trophy: hold {0} gold", "3|Gold|100|Cap: hold {0} gold"]);
        World.Preferences.SetInt(CurrencyMgr.GOLD, 499);
        Boot();
        WindowMgr.Instance.OpenWindow<ShopWindow>();
        Host.RunFor(AnimSeconds);
        // Reads the label afresh on each call, so it can be used before and after a click.
        string State(int entry) => Host.FindUI(Items + "item" + entry + "/txtState").GetComponent<Text>()!.Value;
        Assert.Equal("Trophy: hold 500 gold", Host.FindUI(Items + "item2/txtDesc").GetComponent<Text>()!.Value);
        // The amount held is wrapped in red while it falls short of the 500 needed.
        Assert.Equal("<color=#FF0000>499</color>/500", State(2));

        // Tapping an entry whose condition is unmet must leave it locked.
        Host.Click(Items + "item2");
        Assert.Equal(ShopItemState.Lock, ShopMgr.Instance.GetItemInfo(2)!.itemState);

        // The first tap on a met condition only unlocks; the item is not in use until the second
        // tap.
        Host.Click(Items + "item3");
        Assert.Equal(ShopItemState.CanUse, ShopMgr.Instance.GetItemInfo(3)!.itemState);
        Assert.False(Shown(Items + "item3/imgIcon/imgLock"));

        Host.Click(Items + "item3");
        Assert.Equal(3, World.Preferences.GetInt("UseItemID", 0));
        Assert.Equal("In use", State(3));
        // Gold is a condition to hold, not a price: the 499 are all still there after the unlock.
        Assert.Equal(499, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void EveryShippedShopItemShowsItsOwnPictureDimmedUnderAPadlockUntilUnlocked()
    {
        // Stored before the boot so that item 1 starts unlocked.
        World.Preferences.SetInt("UnLockItemId1", 1);
        Boot();
        WindowMgr.Instance.OpenWindow<ShopWindow>();
        Host.RunFor(AnimSeconds);

        // The window may hold proxies with no shop item behind them, so those are dropped before
        // counting.
        var entries = ShopWindow.Instance!.itemProxyList.Where(v => v.ShopItemInfo != null).ToList();
        Assert.Equal(RefShop.cacheMap.Count, entries.Count);
        foreach (var entry in entries)
        {
            var icon = entry.itemGo.Find("imgIcon")!.GetComponent<Image>()!;
            Assert.Equal("Shop" + entry.ShopItemInfo!.refShop.ItemId, icon.Sprite?.Name);
            bool locked = entry.ShopItemInfo.itemState == ShopItemState.Lock;
            Assert.Equal(locked, entry.itemGo.Find("imgIcon/imgLock")!.ActiveSelf);
            // Dimming is read from the red channel alone: below 1 means dimmed, and it must agree
            // with the padlock.
            Assert.Equal(locked, icon.Color.R < 1f);
        }
        // Both states must occur, or the loop above would have checked just one side of the rule.
        Assert.Contains(entries, e => e.ShopItemInfo!.itemState != ShopItemState.Lock);
        Assert.Contains(entries, e => e.ShopItemInfo!.itemState == ShopItemState.Lock);
    }

    [Fact]
    public void TheShopListIsAsTallAsItsEntriesSoItScrollsToTheLast()
    {
        Boot();
        WindowMgr.Instance.OpenWindow<ShopWindow>();
        Host.RunFor(AnimSeconds);
        var scroll = Host.FindUI("Win_ShopWindow/Panel").GetComponent<ScrollView>()!;

        // A scroll far longer than needed, so the list stops at its lower end, where the
        // normalized position is 0.
        Host.Scroll(Host.ScreenPointOf("Win_ShopWindow/Panel"), -100f);
        Host.Step();

        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        var last = Host.FindUI(Items + "item" + RefShop.cacheMap.Count).GetComponent<RectTransform>()!.GetScreenRect();
        var view = Host.FindUI("Win_ShopWindow/Panel").GetComponent<RectTransform>()!.GetScreenRect();
        // The last entry's lower edge must lie inside the view, with half a unit allowed for
        // rounding; a list height that is too small would leave it outside.
        Assert.InRange(last.Min.Y, view.Min.Y - 0.5f, view.Max.Y);
    }
}
