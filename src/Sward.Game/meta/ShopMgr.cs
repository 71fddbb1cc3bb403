namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// One <see cref="ShopItemInfo"/> per shop row and the one item in use. Unlock requests arrive as
/// <see cref="SendType.TryUnLockItem"/>; a completed task unlocks its items directly.
/// </summary>
public sealed class ShopMgr : Singleton<ShopMgr>
{
    public const string USE_ITEM_ID = "UseItemID";

    public readonly List<ShopItemInfo> itemInfoList = [];
    private readonly Subscriptions subscriptions = new();

    /// <summary>
    /// Read from the store on every access. Setting stores and sends <see cref="SendType.UseItemChange"/>; the items
    /// keep their states until they are refreshed.
    /// </summary>
    public int UseItemId
    {
        get => LocalSave.GetInt(USE_ITEM_ID, 0);
        set
        {
            LocalSave.SetInt(USE_ITEM_ID, value);
            Messages.UseItemChange.Send(value);
        }
    }

    public void Init()
    {
        InitList();
        InitMsg();
    }

    public void Clear() => ClearMsg();

    public void InitList()
    {
        itemInfoList.Clear();
        foreach (var row in RefShop.cacheMap.Values) itemInfoList.Add(new ShopItemInfo(row));
    }

    public bool HasNewItem()
    {
        foreach (var info in itemInfoList)
            if (info.HasNewItem()) return true;
        return false;
    }

    public ShopItemInfo? GetItemInfo(int itemId)
    {
        foreach (var info in itemInfoList)
            if (info.refShop.ItemId == itemId) return info;
        return null;
    }

    private void InitMsg()
    {
        subscriptions.Add(Messages.TryUnLockItem, TryUnLockItem);
        subscriptions.Add(Messages.TaskComplete, OnTaskComplete);
    }

    private void ClearMsg() => subscriptions.Clear();

    // The condition is checked again: it may have changed since the request was sent.
    private void TryUnLockItem(int itemId)
    {
        var info = GetItemInfo(itemId);
        string id = itemId.ToString(CultureInfo.InvariantCulture);
        if (info == null) Log.Error("iteminfo is null:" + id);
        else if (!info.CanUnLock()) Log.Error("Condition is Fail:" + id);
        else info.UnLock();
    }

    private void OnTaskComplete(int taskId)
    {
        foreach (var info in itemInfoList)
            if (info.refShop.UnLockType == UnLockType.Task && info.refShop.Param == taskId) info.UnLock();
    }
}
