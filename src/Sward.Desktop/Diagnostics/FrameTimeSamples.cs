namespace Sward.Desktop.Diagnostics;

/// <summary>Frame times in milliseconds kept in a fixed buffer (no allocation while sampling), with their median and 95th percentile.</summary>
internal sealed class FrameTimeSamples(int capacity)
{
    private readonly double[] samples = new double[capacity];
    private double[] sorted = [];

    public int Count { get; private set; }

    /// <summary>Adds a sample; once the buffer is full, further samples are ignored.</summary>
    public void Add(double milliseconds)
    {
        if (Count < samples.Length) samples[Count++] = milliseconds;
    }

    public void Clear() => Count = 0;

    /// <summary>The value at or below which <paramref name="percent"/> percent of the samples lie (nearest rank); 0 when empty.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0) return 0;
        if (sorted.Length != Count) sorted = new double[Count];
        Array.Copy(samples, sorted, Count);
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(percent, 0, 100) / 100 * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    public double Median => Percentile(50);

    public double P95 => Percentile(95);
}
