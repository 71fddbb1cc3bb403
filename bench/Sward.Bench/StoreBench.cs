/*
 * Times one Commit() of a file-backed preference store after a batch of keys has changed. Each
 * pass of Run writes the keys, then brackets the commit alone with the clock and the allocation
 * counter. The timings are sorted at the end to read off the median and the 99th percentile. The
 * using block disposes the store before the finally block deletes its folder.
 */
using System.Diagnostics;
using System.Globalization;
using Sward.Engine.Storage;

namespace Sward.Bench;

/// <summary>
/// Cost of the end-of-frame preference commit: 50 keys change, then one Commit() on a file store in a temp folder.
/// Prints <c>store_commit_us</c> (median) with the 99th percentile and the bytes allocated per commit.
/// </summary>
public static class StoreBench
{
    private const int Keys = 50;
    private const int Samples = 2000;
    private const int WarmupCommits = 200;

    public static void Run(TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "sward-store-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var keys = new string[Keys];
            for (int k = 0; k < Keys; k++) keys[k] = "bench.key" + k.ToString(CultureInfo.InvariantCulture);

            var micros = new double[Samples];
            long allocated = 0;
            using (var store = PreferenceStore.Open(Path.Combine(folder, "prefs.db")))
            {
                // Passes -200 to -1 warm up and are dropped below; i is also the value stored, so
                // every pass changes each key.
                for (int i = -WarmupCommits; i < Samples; i++)
                {
                    for (int k = 0; k < Keys; k++) store.SetInt(keys[k], i);

                    // Read outside the clock's bracket, so the counter calls are not timed; it
                    // counts this thread's allocations only.
                    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    store.Commit();
                    long elapsed = Stopwatch.GetTimestamp() - start;
                    long commitAllocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

                    if (i < 0) continue;
                    micros[i] = elapsed * 1_000_000.0 / Stopwatch.Frequency;
                    allocated += commitAllocated;
                }
            }

            Array.Sort(micros);
            double median = micros[Samples / 2];
            // Index 1980 of 2000 sorted timings, leaving 19 above it.
            double p99 = micros[Samples * 99 / 100];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"store_commit_us {median:F1} us keys={Keys} samples={Samples} p99_us={p99:F1} alloc_bytes_per_commit={allocated / Samples}"));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
