namespace Sward.Game.Data;

/// <summary>The reward of one day of the sign-in calendar.</summary>
public sealed class RefSign : RefBase
{
    /// <summary>The table's rows by key, in load order.</summary>
    public static readonly Dictionary<int, RefSign> cacheMap = [];

    public int Day { get; private set; }

    public RewardType RewardType { get; private set; }

    public int RewardNum { get; private set; }

    public static RefSign? GetRef(int key) => FindRef(cacheMap, key);

    public override string GetFirstKeyName() => "Day";

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Day = GetInt("Day");
        RewardType = GetEnum<RewardType>("RewardType");
        RewardNum = GetInt("RewardNum");
    }
}
