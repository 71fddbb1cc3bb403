using System.Numerics;
using Sward.Engine.Assets;
using Sward.Game.Content;
using Sward.Game.Progress;
using Sward.Game.World;

namespace Sward.Bench;

/// <summary>
/// The largest island in the first level's place (or the first island itself), its sell points unlocked, and a
/// player who walks to the nearest grass, mows until the machine is full, then stands in the nearest sell point until
/// the heap is sold. Where an obstacle holds the character up, it is put beside its grass, as a player would steer round.
/// </summary>
internal sealed class IslandRun
{
    /// <summary>The island run: the longest.</summary>
    public const int Island = 9;

    private const int StuckFrames = 45;
    private const int RetargetFrames = 20;
    private const float TurnStepDegrees = 8f;

    private readonly PlayerItemView player;
    private ICollectView? target;
    private float targetDistance = float.MaxValue;
    private int framesWithoutProgress;
    private int framesSinceTarget;
    private float heading = float.NaN;
    private bool selling;
    private Vector3 leftAt;

    public int Sales { get; private set; }

    private IslandRun(PlayerItemView player) => this.player = player;

    public static void ReplaceFirstLevel(AssetStore assets) =>
        assets.RegisterTemplate(LevelLayout.TemplatePathOf(1), () => LevelBuilder.Build(LevelLayoutFile.Load(assets, Island)));

    /// <summary>Call after the level's first frame: unlocks every sell point and puts the character on the island.</summary>
    public static IslandRun Start()
    {
        foreach (var sell in LevelMgr.Instance.mapSellViewList)
            if (sell.State != ItemState.None && !sell.IsUnlock) sell.Reward();
        var player = PlayerMgr.Instance.ItemView!;
        player.Trans.Position = new Vector3(0f, 0f, LevelLayout.StartZ + 2f);
        return new IslandRun(player);
    }

    /// <summary>A pickup walked over opens its window; the player closes it and mows on, so the pickup is free again.</summary>
    public static void DismissPickup()
    {
        if (PropWindow.Instance is { hasOpen: true } window) window.OnBtnCloseClick();
    }

    /// <summary>True while there is grass left to mow.</summary>
    public bool Steer()
    {
        DismissPickup();
        if (selling) return SteerSelling();
        if (player.IsCapabilityFull())
        {
            GoSell();
            return true;
        }
        if (target == null || target.State != CollectState.WaitCollect || ++framesSinceTarget >= RetargetFrames) PickTarget();
        if (target?.Trans == null) return false;

        var p = player.Trans.Position;
        var to = target.Trans.Position - p;
        float distance = new Vector2(to.X, to.Z).Length();
        if (distance < targetDistance - 0.01f)
        {
            targetDistance = distance;
            framesWithoutProgress = 0;
        }
        else if (++framesWithoutProgress >= StuckFrames)
        {
            // Held up by a rail or a rock: step round it onto the grass.
            player.Trans.Position = new Vector3(target.Trans.Position.X, 0f, target.Trans.Position.Z - 0.8f);
            framesWithoutProgress = 0;
            targetDistance = float.MaxValue;
        }
        float angle = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        if (float.IsNaN(heading) || MathF.Abs(DeltaAngle(heading, angle)) > TurnStepDegrees)
        {
            heading = angle;
            player.SetDir(angle, 0f);
        }
        return true;
    }

    private void PickTarget()
    {
        framesSinceTarget = 0;
        var p = player.Trans.Position;
        var items = CollectMgr.Instance.WaitItemList;
        ICollectView? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i].Trans;
            if (t == null || items[i].State != CollectState.WaitCollect) continue;
            float d = Vector3.DistanceSquared(t.Position, p);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = items[i];
            }
        }
        if (best != target) targetDistance = float.MaxValue;
        target = best;
    }

    private void GoSell()
    {
        var p = player.Trans.Position;
        MapSellView? nearest = null;
        float bestDistance = float.MaxValue;
        foreach (var sell in LevelMgr.Instance.mapSellViewList)
        {
            if (sell.State == ItemState.None) continue;
            float d = Vector3.DistanceSquared(sell.Trans.Position, p);
            if (d < bestDistance)
            {
                bestDistance = d;
                nearest = sell;
            }
        }
        if (nearest == null) return;
        leftAt = p;
        selling = true;
        player.StopMove();
        heading = float.NaN;
        player.Trans.Position = new Vector3(nearest.Trans.Position.X, 0f, nearest.Trans.Position.Z);
    }

    private bool SteerSelling()
    {
        if (player.GetCollectCount() > 0) return true;
        selling = false;
        Sales++;
        player.Trans.Position = leftAt;
        targetDistance = float.MaxValue;
        return true;
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
