namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>The island's sell points with grass the character really mowed: unlocks while inside, batches, work and wait timers.</summary>
public sealed class SellPointCycleTests : AcceptanceTestBase
{
    private static readonly Vector2 Halfway = new(0f, 40.5f);
    private static readonly Vector2 ByTheGangway = new(-8f, 19f);

    private static MapSellView Point(int sellID) => LevelMgr.Instance.mapSellViewList.Single(v => v.LevelID == 1 && v.SellID == sellID);

    private int sold;

    private void WalkInto(Vector2 point, params Vector2[] via)
    {
        foreach (var step in via) SteerTo(step, seconds: 8f);
        Assert.True(SteerOntoSellPoint(point, seconds: 10f), $"reached the sell point at {point}");
        Release();
        Host.RunFor(0.3f);
    }

    [Fact]
    public void AFullLoadFillsABatchAPartLoadWaitsForTheWorkTimerAndTheSecondPointOpensByAnAdWhileInside()
    {
        // A basket of 40 (a stored upgrade), so a load takes several ticks of five.
        Sward.Engine.Core.World.Preferences.SetInt("Upgrade_2001", 5);
        BootGame();
        RunUntilAdsLoaded();
        new Subscriptions().Add(Messages.TryCreateSellGold, (_, gold) => sold += gold);
        int capacity = Player.CollectCapacity();
        MowRows(() => Player.IsCapabilityFull());
        var order = Player.collectViewList.Select(v => v.collectProxy!.collectKey).ToList();

        // The first point of all opens for free from its window, with the character still inside.
        WalkInto(Halfway);
        Assert.True(MapSellWindow.Instance!.hasOpen);
        Host.RunFor(0.4f);
        Host.Click("Win_MapSellWindow/Root/btnGet");
        Assert.False(CardShown);
        Assert.True(Point(1).IsUnlock);
        Host.StepFrames(3);
        // Five at a time, the last cut first: what is left is the start of the load.
        var left = Player.collectViewList.Select(v => v.collectProxy!.collectKey).ToList();
        Assert.Equal(0, (capacity - left.Count) % 5);
        Assert.InRange(left.Count, 1, capacity - 5);
        Assert.Equal(order.Take(left.Count), left);
        int gold = CurrencyMgr.Instance.Gold;
        Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 5f), "sold the load");
        // A whole machine's worth is one batch: the point is full at once and waits.
        Assert.True(Point(1).IsFull);
        Host.RunFor(1.5f);
        Assert.Equal(gold + sold, CurrencyMgr.Instance.Gold);
        Assert.True(sold >= capacity);
        Host.RunFor(Point(1).GetWaitTime() - 1.5f + 0.1f);
        Assert.False(Point(1).IsFull);
        // The work time left from the batch's last tick runs down after the wait and fills the point once more.
        Host.RunFor(1.3f);
        Assert.True(Point(1).IsFull);
        Host.RunFor(Point(1).GetWaitTime());
        Assert.False(Point(1).IsFull);

        // A part load is fewer ticks than a batch: the point fills only when its work timer runs out.
        SteerTo(new Vector2(0f, 36f), seconds: 6f, until: () => Player.GetCollectCount() >= capacity / 4);
        Assert.InRange(Player.GetCollectCount(), 1, capacity - 10);
        WalkInto(Halfway);
        Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 5f), "sold the part load");
        Assert.False(Point(1).IsFull);
        Assert.True(RunUntil(() => Point(1).IsFull, 1.5f), "the work timer filled the point");

        // The next point's unlock takes an ad, watched while standing inside; it then sells at once.
        MowRows(() => Player.GetCollectCount() >= 5);
        WalkInto(ByTheGangway, new Vector2(-4f, 21f));
        Assert.True(MapSellWindow.Instance.hasOpen);
        Host.RunFor(0.4f);
        Host.Click("Win_MapSellWindow/Root/btnGet");
        WatchOpenCard();
        Assert.True(Point(0).IsUnlock);
        Assert.Contains("ad_map_unlock_Reward_Done", DesignEvents());
        Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 5f), "sold at the new point");
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void WalkingOnOverALockedPointStopsOnItWhileItsUnlockIsFreeOrTheMachineBringsGrass(bool free, bool carrying)
    {
        BootGame();
        LevelMgr.Instance.IsMapFree = free;
        var past = new Vector2(0f, Halfway.Y + 3.5f);
        // Up the middle from the boat the machine cuts the patches below the point; from just below it, nothing.
        if (!carrying) Player.Trans.Position = new Vector3(0f, 0f, Halfway.Y - 2.5f);

        // The finger stays down the whole way, as a player's does who walks up the island through the press.
        bool walkedPast = SteerTo(past, seconds: 12f);

        Assert.Equal(carrying, Player.GetCollectCount() > 0);
        var at = Player.Trans.Position;
        if (free || carrying)
        {
            Assert.False(walkedPast, $"walked on to {at}");
            Assert.True(MathF.Abs(at.Z - Halfway.Y) < 2.5f, $"stopped on the pad, at {at}");
            Assert.True(MapSellWindow.Instance!.hasOpen, "the unlock window stayed up");
        }
        else
        {
            Assert.True(walkedPast, $"stopped at {at}");
            Assert.False(MapSellWindow.Instance is { hasOpen: true }, "the window closed behind the character");
        }
        Assert.False(Point(1).IsUnlock);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void StoppedOnTheFreePointItsUnlockSellsTheLoadWithoutAnotherStep()
    {
        BootGame();
        Assert.False(SteerTo(new Vector2(0f, Halfway.Y + 3.5f), seconds: 12f), "stopped on the point");
        int carried = Player.GetCollectCount();
        Assert.True(carried > 0);
        Release();
        Host.RunFor(0.4f);
        Host.Click("Win_MapSellWindow/Root/btnGet");
        Assert.True(Point(1).IsUnlock);
        Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 5f), "sold the load");
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
