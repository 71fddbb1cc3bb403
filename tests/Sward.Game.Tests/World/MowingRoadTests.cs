namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Storage;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>One typical event end to end: off the boat, across the gangway, mow, fill, sell, restart.</summary>
public sealed class MowingRoadTests : IDisposable
{
    /// <summary>The first island's last grass tool, the hard patch at its far end.</summary>
    private const int FarTool = 10;

    /// <summary>Items of it already on the heap: the straight way's grass tops them up to a full starting machine.</summary>
    private const int PreCut = 60;

    private readonly string folder = Directory.CreateTempSubdirectory("sward-world-").FullName;

    /// <summary>
    /// Deletes the folder after the test, when both runs and the store have been closed by their
    /// using blocks.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void WalkMowFillSellAndRestartKeepsTheFieldTheHeapAndTheSales()
    {
        int capacity;
        int goldBefore;
        var soldKeys = new List<string>();
        var carriedKeys = new List<string>();
        int origin;
        int goldAfterRun;
        // The sell point on the straight way up the island is already unlocked, and most of a load cut earlier at
        // the far end rides on the heap, so the straight way's grass fills the machine before the sell point.
        using (var store = PreferenceStore.Open(Path.Combine(folder, "prefs.db")))
        {
            store.SetInt("MapSell1_1", 1);
            for (int i = 0; i < PreCut; i++) store.SetInt($"Collect_1_{FarTool}_{i}Collect", 1);
            store.Commit();
        }
        using (var run = WorldHost.Boot(folder))
        {
            var player = WorldHost.Player;
            Assert.Equal(new Vector3(0f, 0f, 5.5f), player.Trans.Position);
            capacity = player.CollectCapacity();
            goldBefore = CurrencyMgr.Instance.Gold;
            origin = CollectMgr.Instance.OriginCount;
            Assert.True(origin > capacity);

            var fills = new List<(float Fill, string Text)>();
            var subscriptions = new Subscriptions();
            subscriptions.Add(Messages.CollectGrassCountChange, (fill, text) => fills.Add((fill, text)));
            int bonusShown = 0;
            subscriptions.Add(Messages.ShowPropBonus, () => bonusShown++);

            run.Steer(new Vector2(0f, 120f));
            Assert.True(run.RunUntil(() => player.Trans.Position.Z > 16f, 3f), "crossed the gangway");
            Assert.True(bonusShown > 0);

            Assert.Equal(PreCut, player.GetCollectCount());
            Assert.True(run.RunUntil(() => player.GetCollectCount() > PreCut, 2f), "reached the grass");
            Assert.Equal(CollectMgr.COLLECT_SPEED, CollectMgr.Instance.CollectLevel);
            Assert.Equal(PlayerCollectState.Collect, CollectMgr.Instance.PlayerCollectState);

            Assert.True(run.RunUntil(() => player.IsCapabilityFull(), 6f), "filled the machine");
            run.Host.StepFrames(3);
            Assert.Equal(capacity, player.GetCollectCount());
            Assert.False(player.collectCollider!.Enabled);
            Assert.True(player.moveClearProxy!.fullViewList.TrueForAll(f => f.ActiveSelf));
            Assert.Equal((1f, capacity + "/" + capacity), fills[^1]);
            var order = player.collectViewList.Select(v => v.collectProxy!.collectKey).ToList();

            // Nothing more is cut while full; 0.2 s after the last cut the mower's speed is back.
            run.Host.RunFor(0.25f);
            Assert.Equal(CollectMgr.Instance.GetMoveSpeed(), CollectMgr.Instance.CollectLevel);
            Assert.Equal(capacity, player.GetCollectCount());

            int sold = 0;
            subscriptions.Add(Messages.TryCreateSellGold, (_, gold) => sold += gold);
            Assert.True(run.RunUntil(() => player.GetCollectCount() < capacity, 4f), "walked into the sell point");
            // Stand in the sell point until it has taken everything.
            run.Release();
            Assert.Equal(capacity - 5, player.GetCollectCount());
            Assert.Equal(order.Take(capacity - 5), player.collectViewList.Select(v => v.collectProxy!.collectKey));
            Assert.True(player.collectCollider.Enabled);
            Assert.True(player.moveClearProxy.fullViewList.TrueForAll(f => !f.ActiveSelf));
            Assert.True(run.RunUntil(() => player.GetCollectCount() == 0 && BezierMgr.Instance.ListUse.Count == 0, 2f), "sold everything");
            Assert.Equal(goldBefore + sold, CurrencyMgr.Instance.Gold);
            Assert.True(sold >= capacity);
            soldKeys.AddRange(order);

            // On past the sell point into fresh grass, then stop with a few items on the heap.
            run.Steer(new Vector2(0f, 120f));
            Assert.True(run.RunUntil(() => player.GetCollectCount() >= 3, 4f), "cut again after the sale");
            run.Release();
            run.Host.RunFor(0.6f);
            goldAfterRun = CurrencyMgr.Instance.Gold;
            carriedKeys.AddRange(player.collectViewList.Select(v => v.collectProxy!.collectKey));
            Assert.Empty(run.Host.Captured.Messages(LogLevel.Error));
        }

        using (var second = WorldHost.Boot(folder))
        {
            var player = WorldHost.Player;
            var mgr = CollectMgr.Instance;
            Assert.Equal(origin, mgr.OriginCount);
            Assert.Equal(goldAfterRun, CurrencyMgr.Instance.Gold);
            Assert.Equal(origin - soldKeys.Count - carriedKeys.Count, mgr.TotalCollectCount);
            // The heap is rebuilt in field order, not in the order the items were cut.
            Assert.Equal(carriedKeys.Order(), player.collectViewList.Select(v => v.collectProxy!.collectKey).Order());
            Assert.True(player.collectViewList.TrueForAll(v => v.ItemGO!.ActiveInHierarchy));
            var tools = LevelMgr.Instance.GarbageRoot!.Transform;
            var hiddenSold = 0;
            for (int t = 0; t < tools.ChildCount; t++)
                foreach (var item in tools.GetChild(t).SceneObject.GetComponentsInChildren<CollectProxy>(includeInactive: true))
                    if (soldKeys.Contains(item.collectKey) && !item.SceneObject.ActiveSelf && item.isSell) hiddenSold++;
            Assert.Equal(soldKeys.Count, hiddenSold);

            // The restored heap sells like any other.
            PlayerMgr.Instance.TrySell(5, LevelMgr.Instance.CurrentLevelGO!.Transform, null);
            second.Host.RunFor(0.5f);
            Assert.Equal(Math.Max(0, carriedKeys.Count - 5), player.GetCollectCount());
        }
    }
}
