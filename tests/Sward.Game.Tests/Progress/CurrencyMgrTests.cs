/*
 * Checks that the gold amount is kept in the preferences and announced on the message bus. Each
 * test calls Init to load the stored value, assigns Gold, then compares the property, the store
 * and the messages sent.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Progress;

public sealed class CurrencyMgrTests : GameTestBase
{
    [Fact]
    public void GoldStartsAtZeroAndSurvivesARestartWithoutAnnouncement()
    {
        var sent = new List<object[]>();
        CurrencyMgr.Instance.Init();
        Assert.Equal(0, CurrencyMgr.Instance.Gold);

        CurrencyMgr.Instance.Gold += 7;
        // Resetting the singletons plays the part of a restart, so the 7 can only come back
        // through the preferences. The handler is registered after the assignment and therefore
        // records only what Init sends.
        SingletonRegistry.ResetAll();
        Send.RegisterMsg(SendType.GoldChange, sent.Add);
        CurrencyMgr.Instance.Init();

        Assert.Equal(7, CurrencyMgr.Instance.Gold);
        Assert.Empty(sent);
    }

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(7, 7, 0)]
    [InlineData(10, -5, -15)]
    [InlineData(1_000, 5_000, 4_000)]
    [InlineData(5_000, 20, -4_980)]
    public void SettingGoldStoresItBeforeSendingTheChangeAndTheNewAmount(int before, int after, int change)
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, before);
        CurrencyMgr.Instance.Init();
        var seen = new List<(object[] args, int stored, int property)>();
        // Store and property are read inside the handler, so the asserts see them as they were at
        // the moment of sending; a store written after the message would still show the old
        // amount.
        Send.RegisterMsg(SendType.GoldChange,
            o => seen.Add((o, World.Preferences.GetInt("Gold", int.MinValue), CurrencyMgr.Instance.Gold)));

        CurrencyMgr.Instance.Gold = after;

        var (args, stored, property) = Assert.Single(seen);
        Assert.Equal(new object[] { change, after }, args);
        Assert.Equal(after, stored);
        Assert.Equal(after, property);
    }
}
