/*
 * Tests cutting and its bookkeeping in a booted level: fill announcements, cutting speed, sale
 * prices and the saved flags that decide whether an item or bush is shown. The tests act directly
 * through Player.OnEnAction, the manager singletons and Send messages, and listen through
 * Subscriptions. Item flags are written to Preferences before Boot, because the items take their
 * state from them while the level comes up.
 */
namespace Sward.Game.Tests.World;

using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.World;

public sealed class GrassCollectionTests : WorldTestBase
{
    [Fact]
    public void ALevelOf200ItemsAnnouncesItsFillInSinglePrecisionSteps()
    {
        Boot(OnePatch(20, 10));
        Assert.Equal(200, CollectMgr.Instance.OriginCount);
        var announcedAfter = new List<int>();
        float lastFill = 0f;
        // Declared outside the loop so that OnFill, called during MinusCollect, records the number
        // of the cut in progress.
        int cut = 0;
        void OnFill(int _, float fill)
        {
            announcedAfter.Add(cut);
            lastFill = fill;
        }
        new Subscriptions().Add(Messages.CollectCountChange, OnFill);

        for (cut = 1; cut <= 200; cut++) CollectMgr.Instance.MinusCollect(1);

        // The first gaps are 6, 5, 6, 5 and 6 cuts, so the exact counts also pin where
        // single-precision rounding tips a step.
        Assert.Equal([6, 11, 17, 22, 28], announcedAfter.Take(5));
        Assert.Equal([194, 200], announcedAfter.TakeLast(2));
        Assert.Equal(1f, lastFill);
    }

    [Fact]
    public void CuttingKeepsTheCuttingSpeedWhileItemsComeWithin0Point2Seconds()
    {
        Boot();
        var items = FieldItems();
        int idleSent = 0;
        void OnState(PlayerCollectState state)
        {
            if (state == PlayerCollectState.None) idleSent++;
        }
        new Subscriptions().Add(Messages.PlayerCollectStateChange, OnState);

        Player.OnEnAction(items[0].SceneObject);
        Host.RunFor(0.1f);
        Player.OnEnAction(items[1].SceneObject);
        // Now 0.25 s after the first item but only 0.15 s after the second, so the 0.2 s window
        // must have restarted with the second.
        Host.RunFor(0.15f);
        Assert.Equal(CollectMgr.COLLECT_SPEED, CollectMgr.Instance.CollectLevel);
        Assert.Equal(0, idleSent);

        // This makes 0.25 s since the second item, past the window, so the speed has dropped back
        // to the moving speed.
        Host.RunFor(0.1f);
        Assert.Equal(CollectMgr.Instance.GetMoveSpeed(), CollectMgr.Instance.CollectLevel);
        Host.RunFor(0.5f);
        Assert.Equal(1, idleSent);
    }

    /// <summary>
    /// Level 2 gives 0.35 × 40 / 60, about 0.233, and level 3 gives 0.35 × 40 / 80 = 0.175; with
    /// the Power prop level 3 is cut at 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.625f)]
    [InlineData(2, false, 0.35f * 40f / 60f)]
    [InlineData(3, false, 0.35f * 40f / 80f)]
    [InlineData(3, true, 1f)]
    public void HarderGrassThanTheBladeCanTakeSlowsTheCutting(int grassLevel, bool power, float factor)
    {
        Boot(OnePatch(2, 2, grassLevel));
        if (power) PropMgr.Instance.PropDic[PropType.Power].Reward();
        int hardStarts = 0;
        void OnHard(bool hard)
        {
            if (hard) hardStarts++;
        }
        new Subscriptions().Add(Messages.CollectStateChange, OnHard);

        CollectMgr.Instance.GetCollectViewFromObj(FieldItems()[0].SceneObject);

        Assert.Equal(factor, CollectMgr.Instance.CollectLevel, 5);
        // The hard state is expected to start once, and only where the factor lies below
        // COLLECT_SPEED.
        Assert.Equal(factor < CollectMgr.COLLECT_SPEED ? 1 : 0, hardStarts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-4)]
    public void SoftGrassOnTheFirstLevelAlwaysPaysOneAndGrassOfNoLevelToo(int dataLevel)
    {
        Boot();
        var view = new CollectWoolView { DataLevel = dataLevel };
        for (int seed = 0; seed < 50; seed++)
        {
            Host.SetRandomSeed(seed);
            Assert.Equal(1, view.GetSellGold());
        }
    }

    [Fact]
    public void HardGrassPaysItsBaseSevenTimesInTenAndUpToFiveTimesItOtherwise()
    {
        Boot();
        var view = new CollectWoolView { DataLevel = 3 };
        var prices = new List<int>();
        for (int seed = 0; seed < 400; seed++)
        {
            Host.SetRandomSeed(seed);
            prices.Add(view.GetSellGold());
        }
        // The base price is the level, 3, and prices stay below 5 × 3 = 15. Seven tenths of 400 is
        // 280, and the band from 260 to 330 leaves room for chance.
        Assert.All(prices, p => Assert.InRange(p, 3, 14));
        Assert.InRange(prices.Count(p => p == 3), 260, 330);
        Assert.Contains(prices, p => p > 3);
    }

    [Fact]
    public void AFlagStoredAsAnotherTypeReadsAsUncut()
    {
        // A set flag is stored as the integer 1, so the string and the float written here must
        // both count as not set.
        Sward.Engine.Core.World.Preferences.SetString("Collect_1_0_0Collect", "1");
        Sward.Engine.Core.World.Preferences.SetFloat("Collect_1_0_1Sell", 1f);
        Boot();
        var items = FieldItems();
        Assert.False(items[0].isCollect);
        Assert.False(items[1].isSell);
        Assert.True(items[0].SceneObject.ActiveSelf && items[1].SceneObject.ActiveSelf);
        Assert.Equal(CollectMgr.Instance.OriginCount, CollectMgr.Instance.TotalCollectCount);
    }

    [Fact]
    public void AnItemRestoredOntoTheHeapStaysUntouchableWhenItsToolWakesUp()
    {
        Sward.Engine.Core.World.Preferences.SetInt("Collect_1_0_0Collect", 1);
        Boot();
        var restored = Player.collectViewList.Single().collectProxy!;
        var tool = restored.rubbishTool!;
        // Level with the tool in Z, the character wakes it within one step. The collider must stay
        // off, or the item already on the heap could be cut a second time.
        Player.Trans.Position = new System.Numerics.Vector3(30f, 0f, tool.Transform.Position.Z);
        Host.Step();
        Assert.True(tool.isShow);
        Assert.False(restored.m_collider!.Enabled);
        Assert.Equal(1, Player.GetCollectCount());
    }

    [Fact]
    public void AnUnknownObjectTaggedAsGrassIsLoggedAndHidden()
    {
        Boot();
        var stray = new SceneObject("Stray") { Tag = PlayerItemView.CollectTag };
        Player.OnEnAction(stray);
        Assert.Contains("ICollectView is null!", Captured.Messages(LogLevel.Error));
        Assert.False(stray.ActiveSelf);
        Assert.Equal(0, Player.GetCollectCount());
    }

    [Fact]
    public void AFruitBushPaysTenTimesTheLevelOnceAndStaysGoneOnTheNextBuild()
    {
        Boot();
        var bush = LevelMgr.Instance.CurrentLevelGO!.Find("Decorate")!.Transform.GetChild(0).SceneObject;
        int gold = CurrencyMgr.Instance.Gold;
        // Calls the bush's action directly instead of walking into it; on level 1 it pays 10 × 1 =
        // 10.
        bush.GetComponent<DecorateProxy>()!.actionEnter!();
        Assert.Equal(gold + 10, CurrencyMgr.Instance.Gold);
        Assert.False(bush.ActiveSelf);
        Assert.True(LocalSave.GetBool("Decorate_1_0_DECORATE_COLLECT", false));
        Assert.Single(CollectMgr.Instance.unUsedecorateViewList);

        // Reading the data again must honour the saved flag and keep the bush hidden, while
        // ResetFruit clears the flag and shows it.
        Send.SendMsg(SendType.ReadAllData, Send.EmptyArgs);
        Assert.False(bush.ActiveSelf);
        Send.SendMsg(SendType.ResetFruit, Send.EmptyArgs);
        Assert.True(bush.ActiveSelf);
        Assert.False(LocalSave.GetBool("Decorate_1_0_DECORATE_COLLECT", false));
    }
}
