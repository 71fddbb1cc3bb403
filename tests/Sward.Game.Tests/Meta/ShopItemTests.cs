/*
 * Drives shop items through their states with a small table of one item per condition, including a
 * row whose task is missing and one whose type is undefined. The constructor loads the tables and
 * attaches a message recorder; each test then writes the stored flags it needs and calls Start,
 * because the managers read those flags while they build their lists. Tests act through an item or
 * a raw message, then compare the returned result, the recorded messages, the stored preferences
 * and the logged errors.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.Progress;

public sealed class ShopItemTests : MetaTestBase
{
    private readonly SentMessages sent;

    public ShopItemTests()
    {
        LoadTasks("1|SignInDay|3");
        LoadShop(
            "1|None|0|Straw Hat",
            "2|Gold|500|Trophy: hold {0} gold",
            "3|Task|1|Visor: sign in {0} days",
            "4|Task|42|Ghost: finish {0}",
            "5|9|0|Broken");
        // Recording starts before the managers initialise, so a request is written down before the
        // manager's answer to it. Attached later, the recorder would list the success ahead of the
        // request that caused it.
        sent = new SentMessages(SendType.TryUnLockItem, SendType.UnLockItemSuccess, SendType.UseItemChange);
    }

    private static ShopItemInfo Item(int itemId) => ShopMgr.Instance.GetItemInfo(itemId)!;

    /// <summary>
    /// Gold goes into the store first because CurrencyMgr picks it up in Init. Anything else a test
    /// stores must also be written before this call.
    /// </summary>
    private static void Start(int gold = 0)
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, gold);
        CurrencyMgr.Instance.Init();
        TaskMgr.Instance.Init();
        ShopMgr.Instance.Init();
    }

    /// <summary>
    /// Being in use wins over the unlock flag: the last case stores no unlock for item 2 yet
    /// expects InUse, because UseItemID is 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0, ShopItemState.Lock)]
    [InlineData(true, 0, ShopItemState.CanUse)]
    [InlineData(true, 2, ShopItemState.InUse)]
    [InlineData(false, 2, ShopItemState.InUse)]
    public void TheStateComesFromTheStoredUnlockFlagAndTheItemInUse(bool unlocked, int useItemId, ShopItemState expected)
    {
        World.Preferences.SetInt("UnLockItemId2", unlocked ? 1 : 0);
        World.Preferences.SetInt("UseItemID", useItemId);
        Start();
        Assert.Equal(expected, Item(2).itemState);
    }

    [Fact]
    public void ChoosingAnotherItemStoresItButLeavesTheStatesUntilRefreshed()
    {
        World.Preferences.SetInt("UnLockItemId1", 1);
        World.Preferences.SetInt("UnLockItemId2", 1);
        World.Preferences.SetInt("UseItemID", 1);
        Start();

        // The setter stores the id and sends one message, but both items keep their cached state.
        // Until each is refreshed, item 1 still reads InUse and item 2 CanUse.
        ShopMgr.Instance.UseItemId = 2;

        Assert.Equal(["UseItemChange(2)"], sent.Lines);
        Assert.Equal(2, World.Preferences.GetInt("UseItemID", 0));
        Assert.Equal((ShopItemState.InUse, ShopItemState.CanUse), (Item(1).itemState, Item(2).itemState));
        Item(1).Refresh();
        Item(2).Refresh();
        Assert.Equal((ShopItemState.CanUse, ShopItemState.InUse), (Item(1).itemState, Item(2).itemState));
    }

    [Fact]
    public void AFreeItemUnlocksAtOnceThroughTheManagerAndThenReadsUnlocked()
    {
        Start();
        Assert.Equal(("Straw Hat", ""), (Item(1).GetDesc(), Item(1).GetProgress()));

        Assert.Equal(UnLockItemResult.Success, Item(1).TryUnLockItem());
        // The second attempt stops at the item with Unlocked and sends nothing, which is why only
        // one request is recorded below.
        Assert.Equal(UnLockItemResult.Unlocked, Item(1).TryUnLockItem());

        Assert.Equal(["TryUnLockItem(1)", "UnLockItemSuccess(CanUse)"], sent.Lines);
        Assert.Equal(ShopItemState.CanUse, Item(1).itemState);
        Assert.Equal(1, World.Preferences.GetInt("UnLockItemId1", 0));
    }

    /// <summary>
    /// The threshold is inclusive: 499 of 500 fails and shows red, while exactly 500 succeeds and
    /// shows green. Gold is a condition here and not a price, so the balance is the same
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData(499, UnLockItemResult.Fail, "<color=#FF0000>499</color>/500", ShopItemState.Lock)]
    [InlineData(500, UnLockItemResult.Success, "<color=#00FF00>500</color>/500", ShopItemState.CanUse)]
    public void AGoldItemComparesTheGoldHeldWithoutSpendingIt(int gold, UnLockItemResult result, string progress, ShopItemState state)
    {
        Start(gold);
        Assert.Equal("Trophy: hold 500 gold", Item(2).GetDesc());
        Assert.Equal(progress, Item(2).GetProgress());

        Assert.Equal(result, Item(2).TryUnLockItem());

        Assert.Equal(state, Item(2).itemState);
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void ATaskItemUnlocksWhenItsTaskCompletes()
    {
        Start();
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 2);
        Assert.Equal("Visor: sign in 3 days", Item(3).GetDesc());
        Assert.Equal("<color=#FF0000>2</color>/3", Item(3).GetProgress());
        Assert.Equal(UnLockItemResult.Fail, Item(3).TryUnLockItem());

        // Reaching 3 completes the task, and the shop unlocks item 3 by itself. No TryUnLockItem
        // is recorded, since the earlier failed attempt ended at the item without sending a
        // request.
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 3);

        Assert.Equal(["UnLockItemSuccess(CanUse)"], sent.Lines);
        Assert.Equal(ShopItemState.CanUse, Item(3).itemState);
        Assert.Equal(ShopItemState.Lock, Item(4).itemState);
        Assert.Equal("<color=#00FF00>3</color>/3", Item(3).GetProgress());
    }

    [Fact]
    public void AnItemOfAMissingTaskOrAnUndefinedTypeFailsWithEmptyTextsAndLogs()
    {
        Start();

        // Tuple elements run left to right, so the log order below follows the calls: unlock,
        // progress, description. For item 4 the first two miss the task itself and the description
        // misses its table row, hence the different third message.
        Assert.Equal((UnLockItemResult.Fail, "", ""), (Item(4).TryUnLockItem(), Item(4).GetProgress(), Item(4).GetDesc()));
        Assert.Equal((UnLockItemResult.Fail, "", ""), (Item(5).TryUnLockItem(), Item(5).GetProgress(), Item(5).GetDesc()));

        Assert.Empty(sent.Lines);
        Assert.Equal(
            ["taskinfo is null:42", "taskinfo is null:42", "error RefTask key:42", "not define type:9", "not define type:9", "not define type:9"],
            Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheManagerChecksAnUnlockRequestAgain()
    {
        Start(gold: 499);

        // These messages bypass the item's own check, so the manager has to look up the id and
        // test the condition itself. Item 77 does not exist, and item 2 needs 500 gold against
        // 499.
        Send.SendMsg(SendType.TryUnLockItem, [77]);
        Send.SendMsg(SendType.TryUnLockItem, [2]);

        Assert.Equal(["TryUnLockItem(77)", "TryUnLockItem(2)"], sent.Lines);
        Assert.Equal(ShopItemState.Lock, Item(2).itemState);
        Assert.Equal(["iteminfo is null:77", "Condition is Fail:2"], Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void OnlyAnUnlockedItemNotInUseCanBeNewUntilItsFlagIsCleared()
    {
        World.Preferences.SetInt("UnLockItemId1", 1);
        World.Preferences.SetInt("UnLockItemId2", 1);
        World.Preferences.SetInt("UseItemID", 2);
        Start();

        // Item 1 counts as new although no NewItemId1 was stored, so a missing flag means new.
        // Item 2 is unlocked but in use, and the other three are locked.
        Assert.Equal([true, false, false, false, false], ShopMgr.Instance.itemInfoList.Select(i => i.HasNewItem()));
        Assert.True(ShopMgr.Instance.HasNewItem());

        World.Preferences.SetInt("NewItemId1", 0);
        Assert.False(ShopMgr.Instance.HasNewItem());
    }
}
