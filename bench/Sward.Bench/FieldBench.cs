using System.Diagnostics;
using Sward.Desktop.Bench;
using Sward.Engine.Hosting;

namespace Sward.Bench;

/// <summary>
/// The grass field at scale: start-up of a level of 16,000 items (built and its first frame run), the managed memory
/// it holds, and steady frames of the character mowing through it.
/// </summary>
internal static class FieldBench
{
    private const int ItemCount = 16_000;
    private const int MeasuredFrames = 2_000;

    public static int Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        Sward.Engine.Logging.Log.Enabled = false;
        long memoryBefore = GC.GetTotalMemory(forceFullCollection: true);
        var watch = Stopwatch.StartNew();
        FieldBenchScene.BuildField(ItemCount);
        host.Step();
        double buildMs = watch.Elapsed.TotalMilliseconds;
        double memoryMb = (GC.GetTotalMemory(forceFullCollection: true) - memoryBefore) / (1024.0 * 1024.0);

        int cutBefore = FieldBenchScene.Cuts;
        var (samples, allocatedPerFrame) = FrameSampler.Measure(host, MeasuredFrames);
        int cutMeasured = FieldBenchScene.Cuts - cutBefore;
        Sward.Engine.Logging.Log.Enabled = true;

        Figures.Print(output, "field_frame_us", Figures.Median(samples), "us", ("items", ItemCount), ("samples", MeasuredFrames), ("cut", cutMeasured));
        Figures.Print(output, "field_frame_alloc_bytes", allocatedPerFrame, "bytes", ("items", ItemCount), ("frames", MeasuredFrames));
        Figures.Print(output, "field_build_ms", buildMs, "ms", ("items", ItemCount));
        Figures.Print(output, "field_memory_mb", memoryMb, "mb", ("items", ItemCount));
        return 0;
    }
}
