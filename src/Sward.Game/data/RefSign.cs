namespace Sward.Game.Data;

/// <summary>The reward of one day of the sign-in calendar.</summary>
public sealed class RefSign() : RefRow<RefSign>("Day")
{
    public int Day { get; private set; }

    public RewardType RewardType { get; private set; }

    public int RewardNum { get; private set; }

    protected override void ReadColumns()
    {
        Day = GetInt("Day");
        RewardType = GetEnum<RewardType>("RewardType");
        RewardNum = GetInt("RewardNum");
    }
}
