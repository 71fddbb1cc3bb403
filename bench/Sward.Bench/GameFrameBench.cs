/*
 * Boots the game on a headless host, has FrameSampler measure a fixed number of frames, and prints
 * the median frame time and the bytes allocated per frame.
 */
using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Game.Hosting;
using Sward.Game.UI;

namespace Sward.Bench;

/// <summary>A frame of the booted game in steady play: cost and bytes allocated.</summary>
internal static class GameFrameBench
{
    private const int MeasuredFrames = 2_000;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")));
        Sward.Engine.Logging.Log.Enabled = false;
        GameEntry.Boot(host.World);
        var (samples, allocatedPerFrame) = FrameSampler.Measure(host, MeasuredFrames);
        // The switch is static, so left off it would stay off for whatever runs next in the
        // process.
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "game_frame_us", Figures.Median(samples), "us", ("open_windows", string.Join('+', WindowMgr.Instance.openList)), ("samples", MeasuredFrames));
        Figures.Print(output, "game_frame_alloc_bytes", allocatedPerFrame, "bytes", ("frames", MeasuredFrames));
    }
}
