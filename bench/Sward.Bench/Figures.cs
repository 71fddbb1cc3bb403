/*
 * Writes benchmark figures as single text lines and computes the median the benchmarks report.
 */
using System.Globalization;

namespace Sward.Bench;

/// <summary>Prints one figure per line: name value unit key=value ...</summary>
internal static class Figures
{
    public static void Print(TextWriter output, string name, double value, string unit, params (string Key, object Value)[] details)
    {
        var line = new System.Text.StringBuilder();
        // Invariant culture keeps the decimal point whatever the machine's locale; at most three
        // decimals are written, so 1234.5678 becomes 1234.568.
        line.Append(name).Append(' ').Append(value.ToString("0.###", CultureInfo.InvariantCulture)).Append(' ').Append(unit);
        foreach (var (key, v) in details) line.Append(' ').Append(key).Append('=').Append(Convert.ToString(v, CultureInfo.InvariantCulture));
        output.WriteLine(line.ToString());
    }

    public static double Median(double[] samples)
    {
        // Sorting a copy leaves the caller's samples in frame order.
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        int n = sorted.Length;
        // An even count averages the two middle values, so 1, 2, 3, 4 gives 2.5; an empty array
        // throws.
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
