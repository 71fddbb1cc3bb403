using System.Diagnostics;
using Sward.Engine.Hosting;

namespace Sward.Bench;

/// <summary>Frames of a headless world in steady state, timed one by one.</summary>
internal static class FrameSampler
{
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    /// <summary>Warmed up long enough for optimised code first.</summary>
    /// <returns>Microseconds of each frame, and bytes allocated per frame on average.</returns>
    public static (double[] Micros, double AllocatedPerFrame) Measure(HeadlessHost host, int frames)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < Warmup) host.Step();
        return Sample(host, frames, between: null);
    }

    /// <returns>Microseconds of each frame, and bytes allocated per frame on average; <paramref name="between"/> runs after each frame, untimed.</returns>
    public static (double[] Micros, double AllocatedPerFrame) Sample(HeadlessHost host, int frames, Action? between)
    {
        var samples = new double[frames];
        long allocated = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            samples[i] = watch.Elapsed.TotalMicroseconds;
            between?.Invoke();
        }
        return (samples, (double)allocated / frames);
    }
}
