using System.Diagnostics;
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

    public static void Run(TextWriter output)
    {
        var boot = Stopwatch.StartNew();
        using var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")));
        Sward.Engine.Logging.Log.Enabled = false;
        GameEntry.Boot(host.World);
        BenchField.ReplaceFirstLevel(Sward.Engine.Core.World.Assets);
        host.Step();
        double bootMs = boot.Elapsed.TotalMilliseconds;
        int items = CollectMgr.Instance.OriginCount;

        var player = PlayerMgr.Instance.ItemView!;
        BenchField.StartMowing(player);

        // Warmed by frames, not by seconds: a fast frame would otherwise mow the whole field before the timing starts.
        for (int i = 0; i < WarmupFrames; i++)
        {
            host.Step();
            BenchField.SteerLanes(player);
        }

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
            BenchField.SteerLanes(player);
        }
        int cut = player.GetCollectCount() - cutBefore;
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "world_frame_us", Figures.Median(samples), "us", ("items", items), ("cut", cut), ("samples", MeasuredFrames));
        Figures.Print(output, "world_frame_alloc_bytes", (double)allocated / MeasuredFrames, "bytes", ("items", items), ("frames", MeasuredFrames));
        Figures.Print(output, "world_boot_ms", bootMs, "ms", ("items", items));
    }
}
