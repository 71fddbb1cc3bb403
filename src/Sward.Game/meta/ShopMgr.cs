using System.Globalization;
using Sward.Engine.Logging;

namespace Sward.Game;

/// <summary>
/// One <see cref="ShopItemInfo"/> per shop row and the one item in use. Unlock requests arrive as
/// <see cref="SendType.TryUnLockItem"/>; a completed task unlocks its items directly.
/// </summary>
public sealed class ShopMgr : Singleton<ShopMgr>
{
    public const string USE_ITEM_ID = "UseItemID";

    public readonly List<ShopItemInfo> itemInfoList = [];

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
            Send.SendMsg(SendType.UseItemChange, [value]);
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
        Send.RegisterMsg(SendType.TryUnLockItem, OnUnLockItem);
        Send.RegisterMsg(SendType.TaskComplete, OnTaskComplete);
    }

    private void ClearMsg()
    {
        Send.UnregisterMsg(SendType.TryUnLockItem, OnUnLockItem);
        Send.UnregisterMsg(SendType.TaskComplete, OnTaskComplete);
    }

    private void OnUnLockItem(object[] _objs) => TryUnLockItem((int)_objs[0]);

    // The condition is checked again: it may have changed since the request was sent.
    private void TryUnLockItem(int itemId)
    {
        var info = GetItemInfo(itemId);
        string id = itemId.ToString(CultureInfo.InvariantCulture);
        if (info == null) Log.Error("iteminfo is null:" + id);
        else if (!info.CanUnLock()) Log.Error("Condition is Fail:" + id);
        else info.UnLock();
    }

    private void OnTaskComplete(object[] _objs)
    {
        int taskId = (int)_objs[0];
        foreach (var info in itemInfoList)
            if (info.refShop.UnLockType == UnLockType.Task && info.refShop.Param == taskId) info.UnLock();
    }
}
