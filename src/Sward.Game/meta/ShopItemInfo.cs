namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>
/// The run-time state of one shop row. Unlocking checks the row's condition (free, gold held, task complete)
/// but spends nothing.
/// </summary>
public sealed class ShopItemInfo
{
    public const string UNLOCK_KEY = "UnLockItemId";
    public const string NEW_ITEM_KEY = "NewItemId";

    private const string MetProgressFormat = "<color=#00FF00>{0}</color>/{1}";
    private const string UnmetProgressFormat = "<color=#FF0000>{0}</color>/{1}";

    public readonly RefShop refShop;

    private readonly string unlockKey;
    private readonly string newItemKey;

    public ShopItemInfo(RefShop refShop)
    {
        this.refShop = refShop;
        string id = refShop.ItemId.ToString(CultureInfo.InvariantCulture);
        unlockKey = UNLOCK_KEY + id;
        newItemKey = NEW_ITEM_KEY + id;
        Refresh();
    }

    public ShopItemState itemState { get; private set; }

    /// <summary>Unlocked or locked from the store; the item in use reads <see cref="ShopItemState.InUse"/> instead.</summary>
    public void Refresh()
    {
        itemState = LocalSave.GetBool(unlockKey, false) ? ShopItemState.CanUse : ShopItemState.Lock;
        if (ShopMgr.Instance.UseItemId == refShop.ItemId) itemState = ShopItemState.InUse;
    }

    public bool CanUnLock()
    {
        switch (refShop.UnLockType)
        {
            case UnLockType.None:
                return true;
            case UnLockType.Gold:
                return CurrencyMgr.Instance.Gold >= refShop.Param;
            case UnLockType.Task:
                return TaskMgr.Instance.TaskHasComplete(refShop.Param);
            default:
                LogUndefinedType();
                return false;
        }
    }

    /// <summary>A met condition sends <see cref="SendType.TryUnLockItem"/>; the shop manager checks again and unlocks.</summary>
    public UnLockItemResult TryUnLockItem()
    {
        if (itemState != ShopItemState.Lock) return UnLockItemResult.Unlocked;
        if (!CanUnLock()) return UnLockItemResult.Fail;
        Messages.TryUnLockItem.Send(refShop.ItemId);
        return UnLockItemResult.Success;
    }

    public void UnLock()
    {
        LocalSave.SetBool(unlockKey, true);
        Refresh();
        Messages.UnLockItemSuccess.Send(itemState);
    }

    /// <summary>An unlocked item not yet seen. Nothing marks an item as seen yet, so the flag keeps its default.</summary>
    public bool HasNewItem() => itemState == ShopItemState.CanUse && LocalSave.GetBool(newItemKey, true);

    /// <summary>The row's description with its number filled in: the gold to hold or the task's condition.</summary>
    public string GetDesc()
    {
        switch (refShop.UnLockType)
        {
            case UnLockType.None:
                return refShop.Desc;
            case UnLockType.Gold:
                return string.Format(CultureInfo.InvariantCulture, refShop.Desc, refShop.Param);
            case UnLockType.Task:
                var task = RefTask.GetRef(refShop.Param);
                return task == null ? "" : string.Format(CultureInfo.InvariantCulture, refShop.Desc, task.Condition);
            default:
                LogUndefinedType();
                return "";
        }
    }

    /// <summary>"current/target" with the current part green when the condition is met, red otherwise; "" for a free item.</summary>
    public string GetProgress()
    {
        switch (refShop.UnLockType)
        {
            case UnLockType.None:
                return "";
            case UnLockType.Gold:
                return FormatProgress(CurrencyMgr.Instance.Gold, refShop.Param);
            case UnLockType.Task:
                // Looked up first, so a missing task is logged once and not again by the condition check.
                var task = TaskMgr.Instance.GetTaskInfo(refShop.Param);
                if (task == null)
                {
                    Log.Error("taskinfo is null:" + refShop.Param.ToString(CultureInfo.InvariantCulture));
                    return "";
                }
                return FormatProgress(task.CurValue, task.refTask.Condition);
            default:
                LogUndefinedType();
                return "";
        }
    }

    private string FormatProgress(int current, int target) =>
        string.Format(CultureInfo.InvariantCulture, CanUnLock() ? MetProgressFormat : UnmetProgressFormat, current, target);

    private void LogUndefinedType() => Log.Error("not define type:" + refShop.UnLockType);
}
