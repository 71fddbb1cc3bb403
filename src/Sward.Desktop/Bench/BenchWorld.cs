using System.Globalization;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Hosting;

namespace Sward.Desktop.Bench;

/// <summary>
/// `--bench-world SECONDS`: the booted game in the window on the largest field, the character mowing lane after
/// lane, frames uncapped; after a warm-up it times every frame (world frame, drawing and presenting) for SECONDS and
/// prints <c>world_render_frame_ms items=N median=... p95=...</c>, then the frames' counts and bytes allocated.
/// </summary>
internal static class BenchWorld
{
    private const double WarmUpSeconds = 2.0;

    public static int Run(int seconds, string? screenshotPath)
    {
        using var bench = new BenchWindow();
        var world = bench.World;
        var mowing = bench.BootMowingField();
        int items = MowingBench.Items;

        var timed = bench.TimeFrames(WarmUpSeconds, seconds, screenshotPath, frameSeconds =>
        {
            world.RunFrame(frameSeconds);
            mowing.SteerLanes();
        });
        Log.Enabled = true;
        bench.Quit();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "world_render_frame_ms items={0} median={1:F2} p95={2:F2}", items, timed.Samples.Median, timed.Samples.P95));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "world_render_bench frames={0} drawn_mean={1:F0} draw_calls_mean={2:F0} cut={3} allocated_bytes_per_frame={4:F1} window={5}x{6}",
            timed.Samples.Count, timed.DrawnMean, timed.DrawCallsMean, mowing.Cut, timed.AllocatedPerFrame, bench.Width, bench.Height));
        return 0;
    }
}
