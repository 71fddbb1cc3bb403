/*
 * Turns one table row into a shop item, reached through GetRef; a missing UnLockType column
 * throws, while missing number or text columns log and read as 0 or "".
 */
namespace Sward.Game.Data;

/// <summary>A shop item and how it unlocks.</summary>
public sealed class RefShop() : RefRow<RefShop>("ItemId")
{
    public int ItemId { get; private set; }

    public UnLockType UnLockType { get; private set; }

    public int Param { get; private set; }

    public string Desc { get; private set; } = "";

    protected override void ReadColumns()
    {
        ItemId = GetInt("ItemId");
        UnLockType = GetEnum<UnLockType>("UnLockType");
        Param = GetInt("Param");
        Desc = GetString("Desc");
    }
}
