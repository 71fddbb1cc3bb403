using System.Diagnostics;
using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Game.Content;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.World;

namespace Sward.Bench;

/// <summary>
/// A frame of the game, its cost and the bytes it allocates, and the start-up to the first frame with the level
/// built: on the bench field with every item on it, the character mowing lane after lane under an endless basket;
/// then on the largest island, and on the first island as a new player meets it (its guide on), mowing to full and
/// selling at its sell points.
/// </summary>
internal static class WorldBench
{
    private const int MeasuredFrames = 2_000;
    // About two lanes: every tool has switched its grass on once, so the physics has met the whole field.
    private const int WarmupFrames = 3_600;
    // Long enough for a few loads mowed and sold, short enough to leave grass for the timed frames.
    private const int IslandWarmupFrames = 2_400;
    // The first island is small: timed from its first star and the moment that celebrates it, before the second.
    private const int FirstStarMomentFrames = 180;
    private const int FirstIslandFrames = 1_000;

    public static void Run(TextWriter output)
    {
        RunField(output);
        RunIsland(output, IslandRun.ReplaceFirstLevel, "Level" + IslandRun.Island, pastFirstStar: false);
        RunIsland(output, static _ => { }, "Level1", pastFirstStar: true);
    }

    private static void RunField(TextWriter output)
    {
        using var run = Boot(BenchField.ReplaceFirstLevel);
        var player = PlayerMgr.Instance.ItemView!;
        BenchField.StartMowing(player);
        var host = run.Host;

        // Warmed by frames, not by seconds: a fast frame would otherwise mow the whole field before the timing starts.
        for (int i = 0; i < WarmupFrames; i++)
        {
            host.Step();
            SteerField(player);
        }

        int cutBefore = player.GetCollectCount();
        var (samples, allocated) = FrameSampler.Sample(host, MeasuredFrames, () => SteerField(player));
        int cut = player.GetCollectCount() - cutBefore;
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "world_frame_us", Figures.Median(samples), "us", ("items", run.Items), ("cut", cut), ("samples", MeasuredFrames));
        Figures.Print(output, "world_frame_alloc_bytes", allocated, "bytes", ("items", run.Items), ("frames", MeasuredFrames));
        Figures.Print(output, "world_boot_ms", run.BootMs, "ms", ("items", run.Items));
    }

    private static void SteerField(PlayerItemView player)
    {
        IslandRun.DismissPickup();
        BenchField.SteerLanes(player);
    }

    private static void RunIsland(TextWriter output, Action<AssetStore> placeLevel, string level, bool pastFirstStar)
    {
        using var run = Boot(placeLevel);
        var island = IslandRun.Start();
        var host = run.Host;
        void Play()
        {
            host.Step();
            island.Steer();
        }
        if (pastFirstStar)
        {
            // Bounded, so an island that never gives its star still ends the bench.
            for (int i = 0; Stars() == 0 && i < 10 * IslandWarmupFrames; i++) Play();
            for (int i = 0; i < FirstStarMomentFrames; i++) Play();
        }
        else
        {
            for (int i = 0; i < IslandWarmupFrames; i++) Play();
        }
        int frames = pastFirstStar ? FirstIslandFrames : MeasuredFrames;

        int salesBefore = island.Sales;
        int starsBefore = Stars();
        int leftBefore = CollectMgr.Instance.TotalCollectCount;
        bool grassLeft = true;
        var (samples, allocated) = FrameSampler.Sample(host, frames, () => grassLeft &= island.Steer());
        int cut = leftBefore - CollectMgr.Instance.TotalCollectCount;
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "world_frame_us", Figures.Median(samples), "us", ("items", run.Items), ("cut", cut), ("samples", frames), ("level", level));
        Figures.Print(output, "world_frame_alloc_bytes", allocated, "bytes", ("items", run.Items), ("frames", frames), ("level", level),
            ("sales", island.Sales - salesBefore), ("stars", Stars() - starsBefore), ("grass_left", grassLeft));
        Figures.Print(output, "world_boot_ms", run.BootMs, "ms", ("items", run.Items), ("level", level));
    }

    private static int Stars() => LevelMgr.Instance.GetCurrnetLevelInfo?.StarCount ?? 0;

    private sealed class BootedRun(HeadlessHost host, double bootMs) : IDisposable
    {
        public HeadlessHost Host { get; } = host;
        public double BootMs { get; } = bootMs;
        public int Items { get; } = CollectMgr.Instance.OriginCount;
        public void Dispose() => Host.Dispose();
    }

    private static BootedRun Boot(Action<AssetStore> placeLevel)
    {
        var boot = Stopwatch.StartNew();
        var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")));
        Sward.Engine.Logging.Log.Enabled = false;
        GameEntry.Boot(host.World);
        placeLevel(Sward.Engine.Core.World.Assets);
        host.Step();
        return new BootedRun(host, boot.Elapsed.TotalMilliseconds);
    }
}
