namespace Sward.Game;

/// <summary>The machines' attribute sums over the bought upgrade levels.</summary>
public sealed class UpgradeMgr : Singleton<UpgradeMgr>
{
    public void Init() { }

    public int GetMowerCapacity() => Sum(UpgradeType.Mower, AttributeType.Capacity);

    public int GetMachineSpeed() => Sum(UpgradeType.Machine, AttributeType.Speed);

    private static int Sum(UpgradeType type, AttributeType attribute)
    {
        int sum = 0;
        foreach (var row in RefUpgrade.cacheMap.Values)
        {
            if (row.UpgradeType != type || row.AttributeType != attribute) continue;
            int level = LocalSave.GetInt("Upgrade_" + row.UpgradeID, 0);
            sum += row.BaseValue + row.AddValue * level;
        }
        return sum;
    }
}
