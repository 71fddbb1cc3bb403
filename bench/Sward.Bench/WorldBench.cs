using System.Diagnostics;
using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Game;
using Sward.Game.Content;

namespace Sward.Bench;

/// <summary>
/// A frame of the game on the largest field with every item on it, the character mowing lane after lane under an
/// endless basket: cost, bytes allocated, and the start-up to the first frame with the field built.
/// </summary>
internal static class WorldBench
{
    private const int MeasuredFrames = 2_000;
    // About two lanes: every tool has switched its grass on once, so the physics has met the whole field.
    private const int WarmupFrames = 3_600;
    private const float LaneWidth = 1.3f;

    public static void Run(TextWriter output)
    {
        var boot = Stopwatch.StartNew();
        using var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")));
        Sward.Engine.Logging.Log.Enabled = false;
        GameEntry.Boot(host.World);
        Sward.Engine.Core.World.Assets.RegisterTemplate(Level1.Layout.TemplatePath, () => LevelBuilder.Build(BenchField.Layout()));
        host.Step();
        double bootMs = boot.Elapsed.TotalMilliseconds;
        int items = CollectMgr.Instance.OriginCount;

        PropMgr.Instance.PropDic[PropType.Basket].IsBonusUp = true;
        var player = PlayerMgr.Instance.ItemView!;
        player.Trans.Position = new Vector3(-11f, 0f, LevelLayout.StartZ + 1f);
        host.Step();
        player.SetDir(0f, 0f);
        float laneX = -11f;

        // Warmed by frames, not by seconds: a fast frame would otherwise mow the whole field before the timing starts.
        for (int i = 0; i < WarmupFrames; i++) Mow(host, player, ref laneX);

        var samples = new double[MeasuredFrames];
        long allocated = 0;
        int cutBefore = player.GetCollectCount();
        var watch = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            samples[i] = watch.Elapsed.TotalMicroseconds;
            Steer(player, ref laneX);
        }
        int cut = player.GetCollectCount() - cutBefore;
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "world_frame_us", Figures.Median(samples), "us", ("items", items), ("cut", cut), ("samples", MeasuredFrames));
        Figures.Print(output, "world_frame_alloc_bytes", (double)allocated / MeasuredFrames, "bytes", ("items", items), ("frames", MeasuredFrames));
        Figures.Print(output, "world_boot_ms", bootMs, "ms", ("items", items));
    }

    private static void Mow(HeadlessHost host, PlayerItemView player, ref float laneX)
    {
        host.Step();
        Steer(player, ref laneX);
    }

    // Up one lane and down the next, one swath over each time, and back to the first lane at the far side.
    private static void Steer(PlayerItemView player, ref float laneX)
    {
        var p = player.Trans.Position;
        bool goingUp = player.Trans.EulerAngles.Y is < 90f or > 270f;
        bool atEnd = goingUp ? p.Z > LevelLayout.StartZ + BenchField.Length - 4f : p.Z < LevelLayout.StartZ + 3f;
        if (!atEnd || player.rotateTW.IsActive) return;
        laneX = laneX + LaneWidth > BenchField.Width / 2f - 1f ? -11f : laneX + LaneWidth;
        player.Trans.Position = new Vector3(laneX, 0f, p.Z);
        player.SetDir(goingUp ? 180f : 0f, 0f);
    }
}
