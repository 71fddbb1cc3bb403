namespace Sward.Game.Progress;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// The boost timers and the pickups that drop while mowing: every 110th collected item has a 60 % chance to drop
/// one, and the types come from a bag so that three drops in a row give each type once.
/// </summary>
public sealed class PropMgr : Singleton<PropMgr>
{
    public const int RandomCount = 110;

    /// <summary>Of 100, the draws below this drop nothing.</summary>
    private const int NoDropBelow = 40;

    private readonly Dictionary<PropType, PropInfo> propDic = [];
    private readonly List<PropType> propTypeList = [];
    private readonly List<PropType> tempPropTypeList = [];
    private readonly List<PropItemView> itemViewList = [];
    private readonly Subscriptions subscriptions = new();

    public IReadOnlyDictionary<PropType, PropInfo> PropDic => propDic;

    /// <summary>Every pickup view made so far, placed or free.</summary>
    public IReadOnlyList<PropItemView> ItemViewList => itemViewList;

    /// <summary>Items collected since the last drop chance.</summary>
    public int Count { get; private set; }

    public void Init()
    {
        InitDic();
        InitMsg();
    }

    private void InitDic()
    {
        foreach (var row in PropCatalog.Rows)
        {
            propDic[row.Type] = new PropInfo(row.Type);
            propTypeList.Add(row.Type);
        }
    }

    public void InitMsg() => subscriptions.Add(Messages.MoveToChooseLevel, ClearAllData);

    public void ClearMsg() => subscriptions.Clear();

    public void Clear() => ClearMsg();

    public void Update()
    {
        foreach (var info in propDic.Values) info.Update();
    }

    // Running boosts go on across a level move; only the pickups and the drop cycle start over.
    private void ClearAllData()
    {
        Count = 0;
        foreach (var view in itemViewList)
            if (view.State == ItemState.InUse) view.ClearData();
        tempPropTypeList.Clear();
    }

    /// <summary>Called for every collected grass item with where it lay.</summary>
    public void AddRandomCount(Vector3 pos)
    {
        Count++;
        if (Count < RandomCount) return;
        Count = 0;
        if (ToolMgr.Instance.Range(0, 100) < NoDropBelow) return;
        if (tempPropTypeList.Count == 0) tempPropTypeList.AddRange(propTypeList);
        int index = ToolMgr.Instance.Range(0, tempPropTypeList.Count);
        var type = tempPropTypeList[index];
        tempPropTypeList.RemoveAt(index);
        CreateView(pos, type);
    }

    public void CreateView(Vector3 pos, PropType type)
    {
        if (!propDic.TryGetValue(type, out var info))
        {
            Log.Error("propType is null!");
            return;
        }
        var view = ViewReuse.FirstFreeOrAdd(itemViewList, type,
            static (item, wanted) => item.PropType == wanted && item.State == ItemState.None, NewView)!;
        // Pickups stand on the ground whatever height the item was cut at.
        view.SetData(new Vector3(pos.X, 0f, pos.Z), info);
    }

    /// <summary>
    /// Makes, while loading, as many hidden free pickups as <paramref name="itemsToCut"/> can drop: a pickup never
    /// walked over stays placed, so without them each later drop would build one in play. The bag gives each type
    /// at most a third of the drops, rounded up.
    /// </summary>
    public void PreparePickups(int itemsToCut)
    {
        if (propTypeList.Count == 0) return;
        int perType = (itemsToCut / RandomCount + propTypeList.Count - 1) / propTypeList.Count;
        foreach (var type in propTypeList)
        {
            int free = 0;
            foreach (var view in itemViewList)
                if (view.PropType == type && view.State == ItemState.None) free++;
            for (; free < perType; free++) MakeView(type).ClearData();
        }
    }

    private PropItemView MakeView(PropType type)
    {
        var view = NewView(type);
        itemViewList.Add(view);
        return view;
    }

    private static PropItemView NewView(PropType type) =>
        new(ObjectPool.Instance.Get(PropCatalog.PickupFolder, PropCatalog.Find(type)!.PickupName, false), type);

    /// <summary>The prop window's description.</summary>
    public static string GetPropDes(PropType type) => PropCatalog.Find(type)?.Description ?? "";
}
