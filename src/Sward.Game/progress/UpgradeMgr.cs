using System.Globalization;

namespace Sward.Game;

/// <summary>The machines' numbers from the upgrade table and the levels bought (stored as "Upgrade_" + id).</summary>
public sealed class UpgradeMgr : Singleton<UpgradeMgr>
{
    public void Init() => Send.SendMsg(SendType.UpgradeDataInitComplete, Send.EmptyArgs);

    // Keys made once, so the machine's numbers can be read on every cut without building text.
    private static readonly Dictionary<int, string> levelKeys = [];

    public static int GetLevel(int upgradeID)
    {
        if (!levelKeys.TryGetValue(upgradeID, out var key))
        {
            key = "Upgrade_" + upgradeID.ToString(CultureInfo.InvariantCulture);
            levelKeys.Add(upgradeID, key);
        }
        return LocalSave.GetInt(key, 0);
    }

    public int GetGrassCutterPower() => PetMgr.Instance.GetPetAttribute(AttributeType.Power) + Sum(UpgradeType.GrassCutter, AttributeType.Power);

    public int GetMowerSpeed() => PetMgr.Instance.GetPetAttribute(AttributeType.Speed) + Sum(UpgradeType.Mower, AttributeType.Speed);

    public int GetMowerCapacity() => PetMgr.Instance.GetPetAttribute(AttributeType.Capacity) + Sum(UpgradeType.Mower, AttributeType.Capacity);

    public int GetMachineSpeed() => Sum(UpgradeType.Machine, AttributeType.Speed);

    public int GetGrassCutterCountLevel1() => GetLevel(1001);

    public int GetGrassCutterCountLevel2() => GetLevel(1002);

    public int GetGrassCutterSizeLevel() => GetLevel(1003);

    public int GetGrassCutterSpeedLevel() => GetLevel(1004);

    private static int Sum(UpgradeType type, AttributeType attribute)
    {
        int sum = 0;
        foreach (var row in RefUpgrade.cacheMap.Values)
        {
            if (row.UpgradeType != type || row.AttributeType != attribute) continue;
            sum += row.BaseValue + row.AddValue * GetLevel(row.UpgradeID);
        }
        return sum;
    }
}
