using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Sward.Desktop.Diagnostics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game;
using Sward.Game.Content;

namespace Sward.Desktop.Bench;

/// <summary>
/// `--bench-world SECONDS`: the booted game in the window on the largest field, the character mowing lane after
/// lane, frames uncapped; after a warm-up it times every frame (world frame, drawing and presenting) for SECONDS and
/// prints <c>world_render_frame_ms items=N median=... p95=...</c>.
/// </summary>
internal static class BenchWorld
{
    private const double WarmUpSeconds = 2.0;

    public static int Run(int seconds, string? screenshotPath)
    {
        using var bench = new BenchWindow();
        var world = bench.World;
        GameEntry.Boot(world);
        BenchField.ReplaceFirstLevel(World.Assets);
        world.RunFrame(1f / 60f);
        Log.Enabled = false;
        int items = CollectMgr.Instance.OriginCount;
        var player = PlayerMgr.Instance.ItemView!;
        BenchField.StartMowing(player);

        var samples = new FrameTimeSamples(100_000);
        var clock = Stopwatch.StartNew();
        long frameStart = Stopwatch.GetTimestamp();
        int drawnSum = 0;
        int drawCallSum = 0;
        bool running = true;
        while (running && !bench.CloseRequested)
        {
            running = clock.Elapsed.TotalSeconds < WarmUpSeconds + seconds;
            float frameSeconds = Math.Clamp(Raylib.GetFrameTime(), 1e-4f, 0.1f);
            world.RunFrame(frameSeconds);
            BenchField.SteerLanes(player);
            bench.Draw(running ? null : screenshotPath);

            long now = Stopwatch.GetTimestamp();
            if (clock.Elapsed.TotalSeconds >= WarmUpSeconds)
            {
                samples.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
                drawnSum += bench.Renderer.DrawnObjects;
                drawCallSum += bench.Renderer.DrawCalls;
            }
            frameStart = now;
        }
        Log.Enabled = true;
        bench.Quit();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "world_render_frame_ms items={0} median={1:F2} p95={2:F2}", items, samples.Median, samples.P95));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "world_render_bench frames={0} drawn_mean={1:F0} draw_calls_mean={2:F0} cut={3} window={4}x{5}", samples.Count,
            samples.Count > 0 ? (double)drawnSum / samples.Count : 0, samples.Count > 0 ? (double)drawCallSum / samples.Count : 0,
            player.GetCollectCount(), bench.Width, bench.Height));
        return 0;
    }
}
