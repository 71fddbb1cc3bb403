namespace Sward.Game.Data;

/// <summary>A shop item and how it unlocks.</summary>
public sealed class RefShop : RefBase
{
    /// <summary>The table's rows by key, in load order.</summary>
    public static readonly Dictionary<int, RefShop> cacheMap = [];

    public int ItemId { get; private set; }

    public UnLockType UnLockType { get; private set; }

    public int Param { get; private set; }

    public string Desc { get; private set; } = "";

    public static RefShop? GetRef(int key) => FindRef(cacheMap, key);

    public override string GetFirstKeyName() => "ItemId";

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        ItemId = GetInt("ItemId");
        UnLockType = GetEnum<UnLockType>("UnLockType");
        Param = GetInt("Param");
        Desc = GetString("Desc");
    }
}
