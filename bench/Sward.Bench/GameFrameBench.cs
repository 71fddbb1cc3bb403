using System.Diagnostics;
using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Game;

namespace Sward.Bench;

/// <summary>A frame of the booted game in steady play: cost and bytes allocated.</summary>
internal static class GameFrameBench
{
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);
    private const int MeasuredFrames = 2_000;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")));
        Sward.Engine.Logging.Log.Enabled = false;
        GameEntry.Boot(host.World);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < Warmup) host.Step();

        var samples = new double[MeasuredFrames];
        long allocated = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            samples[i] = watch.Elapsed.TotalMicroseconds;
        }
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "game_frame_us", Figures.Median(samples), "us", ("open_windows", string.Join('+', WindowMgr.Instance.openList)), ("samples", MeasuredFrames));
        Figures.Print(output, "game_frame_alloc_bytes", (double)allocated / MeasuredFrames, "bytes", ("frames", MeasuredFrames));
    }
}
