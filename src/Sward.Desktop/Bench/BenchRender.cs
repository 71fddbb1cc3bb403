using System.Globalization;
using System.Numerics;
using Transform = Sward.Engine.Scenes.Transform;

namespace Sward.Desktop.Bench;

/// <summary>
/// `--bench-render COUNT`: the bench scene in the window, frames uncapped, the camera gliding along the field; after
/// a warm-up it times every frame (world frame, drawing and presenting) and prints
/// <c>render_frame_ms count=COUNT median=... p95=...</c>.
/// `--bench-field SECONDS`: the same timing over the field scene, a full level's grass with the character mowing
/// through it, for that many seconds; prints <c>field_render_frame_ms items=N median=... p95=...</c>.
/// </summary>
internal static class BenchRender
{
    private const double WarmUpSeconds = 1.0;
    private const double MeasureSeconds = 4.0;
    private const float CameraSpeed = 1.5f;
    public const int FieldItems = 16_000;
    private const float LapFrameSeconds = 0.1f;

    public static int Run(int count, string? screenshotPath)
    {
        Transform? rig = null;
        return Measure("render_frame_ms count=" + count.ToString(CultureInfo.InvariantCulture), MeasureSeconds, screenshotPath,
            () => rig = BenchScene.Build(count),
            seconds => rig!.LocalPosition += new Vector3(0f, 0f, CameraSpeed * seconds), lapFrames: 0);
    }

    /// <summary>Starts after a lap of the character in long frames, so the measured frames meet no first-visit growth.</summary>
    public static int RunField(int seconds, string? screenshotPath) =>
        Measure("field_render_frame_ms items=" + FieldItems.ToString(CultureInfo.InvariantCulture), seconds, screenshotPath,
            () => FieldBenchScene.Build(FieldItems), static _ => { }, (int)MathF.Ceiling(FieldBenchScene.LapSeconds / LapFrameSeconds));

    private static int Measure(string figure, double measureSeconds, string? screenshotPath, Action build, Action<float> beforeFrame, int lapFrames)
    {
        using var bench = new BenchWindow();
        build();
        for (int i = 0; i < lapFrames && !bench.CloseRequested; i++) bench.Frame(LapFrameSeconds);

        var timed = bench.TimeFrames(WarmUpSeconds, measureSeconds, screenshotPath, seconds =>
        {
            beforeFrame(seconds);
            bench.World.RunFrame(seconds);
        });
        bench.Quit();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} median={1:F2} p95={2:F2}", figure, timed.Samples.Median, timed.Samples.P95));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "render_bench frames={0} drawn_mean={1:F0} allocated_bytes_per_frame={2:F0} window={3}x{4}", timed.Samples.Count,
            timed.DrawnMean, timed.AllocatedPerFrame, bench.Width, bench.Height));
        return 0;
    }
}
