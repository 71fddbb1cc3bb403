namespace Sward.Game.Data;

using Sward.Engine.Core;
using Sward.Game.Hosting;

/// <summary>
/// What the loaded tables must give for the game to be playable at all: a machine that cuts, carries, walks and
/// sells from the first level. Without one of them the character is stuck (a basket of 0, no power), so the start
/// stops instead, naming the file. The pet, skin and other tables only add to the game and may be empty.
/// </summary>
public static class RequiredTables
{
    private static readonly (UpgradeType Machine, AttributeType Attribute, string What)[] StartingValues =
    [
        (UpgradeType.GrassCutter, AttributeType.Power, "cutting power"),
        (UpgradeType.Mower, AttributeType.Capacity, "basket capacity"),
        (UpgradeType.Mower, AttributeType.Speed, "walking speed"),
        (UpgradeType.Machine, AttributeType.Speed, "selling speed"),
    ];

    /// <summary>The upgrade table's file, with the assets folder when the assets come from one.</summary>
    public static string UpgradeFile
    {
        get
        {
            string file = Path.Combine("refdata", D2TableMgr.TableName(typeof(RefUpgrade)) + ".txt");
            return World.Assets.RootFolder is string root ? Path.Combine(root, file) : file;
        }
    }

    /// <summary>Null when the loaded tables are playable; otherwise the fault, naming the file.</summary>
    public static UnplayableTableException? Check()
    {
        if (RefUpgrade.cacheMap.Count == 0) return new UnplayableTableException(UpgradeFile, "is missing or holds no rows");
        foreach (var (machine, attribute, what) in StartingValues)
        {
            long start = 0;
            foreach (var row in RefUpgrade.cacheMap.Values)
                if (row.UpgradeType == machine && row.AttributeType == attribute) start += row.BaseValue;
            if (start <= 0)
                return new UnplayableTableException(UpgradeFile, $"gives no starting {what} ({machine} {attribute})");
        }
        return null;
    }
}
