namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>
/// Gold stays within 0 and the largest int: sales and rewards saturate instead of wrapping round to a negative
/// amount, a price from a dear table row saturates too (never a negative price that pays), and a stored negative
/// reads as 0 with a warning.
/// </summary>
public sealed class GoldLimitTests : GameTestBase
{
    public static TheoryData<int, long, int> Additions => new()
    {
        { int.MaxValue, 36_415, int.MaxValue },
        { int.MaxValue - 10, 100, int.MaxValue },
        { 2_000_000_000, 2_000_000_000, int.MaxValue },
        { 50, -80, 0 },
        { 120, 30, 150 },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Sales_rewards_and_prices_saturate_and_the_store_holds_the_same(int start, long added, int expected)
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, start);
        CurrencyMgr.Instance.Init();

        CurrencyMgr.Instance.AddGold(added);

        Assert.Equal(expected, CurrencyMgr.Instance.Gold);
        Assert.Equal(expected, World.Preferences.GetInt(CurrencyMgr.GOLD, -1));
    }

    [Fact]
    public void A_stored_negative_reads_as_zero_with_a_warning()
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, -2_147_447_232);

        CurrencyMgr.Instance.Init();

        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Contains("Stored gold -2147447232 is below zero; read as 0.", Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_price_that_would_pass_the_largest_int_is_the_largest_int_and_cannot_be_afforded_below_it()
    {
        var row = new RefUpgrade();
        row.LoadByLine(new Dictionary<string, string>
        {
            ["UpgradeID"] = "9000", ["UpgradeType"] = "Mower", ["Des"] = "dear", ["AttributeType"] = "Capacity",
            ["MaxLevel"] = "10", ["BaseValue"] = "10", ["AddValue"] = "1", ["BaseCost"] = "2000000000", ["AddCost"] = "2000000000",
        }, 3);
        row.ClearData();
        World.Preferences.SetInt("Upgrade_9000", 3);
        var info = new UpgradeInfo(row);
        World.Preferences.SetInt(CurrencyMgr.GOLD, 1_000);
        CurrencyMgr.Instance.Init();

        Assert.Equal(int.MaxValue, info.GetCost());
        Assert.False(info.IsCanUpgrade());
    }
}
