/*
 * Checks the percentiles of FrameTimeSamples on known values, and its behaviour when empty and
 * when full.
 */
using Sward.Desktop.Diagnostics;

namespace Sward.Desktop.Tests.Diagnostics;

public class FrameTimeSamplesTests
{
    [Fact]
    public void Median_and_95th_percentile_are_taken_by_nearest_rank()
    {
        var samples = new FrameTimeSamples(100);
        // 1..20 in a scrambled order.
        for (int i = 0; i < 20; i++) samples.Add((i * 7) % 20 + 1);

        // Twenty samples equal their ranks: 0.5 * 20 is rank 10, 0.95 * 20 rank 19.
        Assert.Equal(10, samples.Median);
        Assert.Equal(19, samples.P95);
        Assert.Equal(20, samples.Percentile(100));
    }

    [Fact]
    public void No_samples_read_as_zero_and_a_full_buffer_ignores_more()
    {
        var samples = new FrameTimeSamples(3);
        Assert.Equal(0, samples.Median);
        // The fourth value exceeds the capacity of 3, so 1000 must not become the maximum.
        foreach (double ms in new[] { 5.0, 6.0, 7.0, 1000.0 }) samples.Add(ms);
        Assert.Equal(3, samples.Count);
        Assert.Equal(7, samples.Percentile(100));
    }
}
