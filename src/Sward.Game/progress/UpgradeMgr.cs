namespace Sward.Game.Progress;

using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.UI;

/// <summary>
/// The upgrades of the three machines: one <see cref="UpgradeInfo"/> per table row, the machine the upgrade window
/// shows, and the attribute sums the world reads (pet bonus included where the pet can help).
/// </summary>
public sealed class UpgradeMgr : Singleton<UpgradeMgr>
{
    public const int CUTTER_COUNT_LEVEL1_ID = 1001;
    public const int CUTTER_COUNT_LEVEL2_ID = 1002;
    public const int CUTTER_SIZE_LEVEL_ID = 1003;
    public const int CUTTER_SPEED_LEVEL_ID = 1004;

    public readonly List<UpgradeInfo> upgradeInfoList = [];
    public readonly List<UpgradeInfo> GrassCutterInfoList = [];
    public readonly List<UpgradeInfo> MowerInfoList = [];
    public readonly List<UpgradeInfo> MachineInfoList = [];

    /// <summary>The tab in the same order as <see cref="UpgradeType"/>, for the window to build its tabs from.</summary>
    public readonly Dictionary<UpgradeType, UpgradeChooseInfo> UpgradeChooseDic = [];

    private readonly Subscriptions subscriptions = new();

    /// <summary>The machine whose upgrades the window shows; back to the grass cutter at every start.</summary>
    public UpgradeType ChooseType { get; private set; } = UpgradeType.GrassCutter;

    public void Init()
    {
        InitData();
        InitMsg();
    }

    public void InitData()
    {
        foreach (var row in RefUpgrade.cacheMap.Values)
        {
            var info = new UpgradeInfo(row);
            upgradeInfoList.Add(info);
            ListOf(row.UpgradeType)?.Add(info);
        }
        foreach (var type in (UpgradeType[])[UpgradeType.GrassCutter, UpgradeType.Mower, UpgradeType.Machine])
            UpgradeChooseDic[type] = new UpgradeChooseInfo(type, GetDes(type));
        Messages.UpgradeDataInitComplete.Send();
    }

    public void InitMsg()
    {
        subscriptions.Add(Messages.TryOpenUpgrade, OnTryOpenUpgrade);
        subscriptions.Add(Messages.ChooseUpgrade, OnChooseUpgrade);
    }

    public void ClearMsg() => subscriptions.Clear();

    public void Clear() => ClearMsg();

    /// <summary>The tab title of a machine.</summary>
    public static string GetDes(UpgradeType type) => type switch
    {
        UpgradeType.GrassCutter => "Collector",
        UpgradeType.Mower => "Cleaner",
        UpgradeType.Machine => "Machine",
        _ => "",
    };

    /// <summary>The rows of the chosen machine.</summary>
    public List<UpgradeInfo>? GetUpgradeList() => ListOf(ChooseType);

    private void OnTryOpenUpgrade()
    {
        WindowMgr.Instance.OpenWindow<UpgradeWindow>();
        UpgradeWindow.Instance?.SetData(GetUpgradeList());
    }

    private void OnChooseUpgrade(UpgradeType type)
    {
        if (type == ChooseType) return;
        ChooseType = type;
        foreach (var choose in UpgradeChooseDic.Values) choose.Refresh();
        UpgradeWindow.Instance?.SetData(GetUpgradeList());
    }

    public int GetGrassCutterPower() =>
        PetMgr.Instance.GetPetAttribute(AttributeType.Power) + Sum(GrassCutterInfoList, AttributeType.Power);

    public int GetMowerSpeed() => PetMgr.Instance.GetPetAttribute(AttributeType.Speed) + Sum(MowerInfoList, AttributeType.Speed);

    public int GetMowerCapacity() =>
        PetMgr.Instance.GetPetAttribute(AttributeType.Capacity) + Sum(MowerInfoList, AttributeType.Capacity);

    public int GetMachineCapacity() => Sum(MachineInfoList, AttributeType.Capacity);

    public int GetMachineSpeed() => Sum(MachineInfoList, AttributeType.Speed);

    /// <summary>Shape of the cutting area.</summary>
    public int GetGrassCutterCountLevel1() => LevelOf(CUTTER_COUNT_LEVEL1_ID);

    /// <summary>Which stage model of the cutter shows.</summary>
    public int GetGrassCutterCountLevel2() => LevelOf(CUTTER_COUNT_LEVEL2_ID);

    /// <summary>Model size and collecting radius.</summary>
    public int GetGrassCutterSizeLevel() => LevelOf(CUTTER_SIZE_LEVEL_ID);

    /// <summary>Play speed of the cutter's effect.</summary>
    public int GetGrassCutterSpeedLevel() => LevelOf(CUTTER_SPEED_LEVEL_ID);

    private List<UpgradeInfo>? ListOf(UpgradeType type) => type switch
    {
        UpgradeType.GrassCutter => GrassCutterInfoList,
        UpgradeType.Mower => MowerInfoList,
        UpgradeType.Machine => MachineInfoList,
        _ => null,
    };

    private static int Sum(List<UpgradeInfo> list, AttributeType attribute)
    {
        int sum = 0;
        foreach (var info in list)
            if (info.RefUpgrade.AttributeType == attribute) sum += info.GetAddVlaue();
        return sum;
    }

    private int LevelOf(int upgradeId)
    {
        int level = 0;
        foreach (var info in GrassCutterInfoList)
            if (info.RefUpgrade.UpgradeID == upgradeId) level = info.Level;
        return level;
    }
}
