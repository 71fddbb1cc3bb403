namespace Sward.Game.Autoplay;

using System.Globalization;
using System.Text;

/// <summary>
/// The game time each level of a run took: from arriving on it to arriving on the next, and for the last level of
/// the chain from arriving to its first star. Gives the closing lines of a run: each level's time, the mean of
/// each group of five levels, and their total.
/// </summary>
public sealed class LevelTimes
{
    private readonly SortedDictionary<int, double> arrived = [];
    private readonly Dictionary<int, double> done = [];

    public void Arrive(int level, double seconds)
    {
        arrived.TryAdd(level, seconds);
        if (arrived.TryGetValue(level - 1, out _)) done.TryAdd(level - 1, seconds);
    }

    /// <summary>The first star of a level that has no next one to arrive on.</summary>
    public void LastLevelStarred(int level, double seconds)
    {
        if (arrived.ContainsKey(level)) done.TryAdd(level, seconds);
    }

    /// <summary>Seconds each fully played level took, by level.</summary>
    public SortedDictionary<int, double> Durations()
    {
        var result = new SortedDictionary<int, double>();
        foreach (var (level, at) in arrived)
            if (done.TryGetValue(level, out var end)) result[level] = end - at;
        return result;
    }

    /// <summary>The closing lines; none when no level was played through.</summary>
    public IEnumerable<string> Lines()
    {
        var durations = Durations();
        if (durations.Count == 0) yield break;
        var each = new StringBuilder("autoplay level_s");
        double total = 0;
        foreach (var (level, seconds) in durations)
        {
            each.Append(CultureInfo.InvariantCulture, $" {level}={seconds:F0}");
            total += seconds;
        }
        yield return each.ToString();
        var groups = new StringBuilder("autoplay group_mean_s");
        int first = durations.Keys.First(), last = durations.Keys.Last();
        for (int start = (first - 1) / 5 * 5 + 1; start <= last; start += 5)
        {
            double sum = 0;
            int count = 0;
            for (int level = start; level < start + 5; level++)
            {
                if (!durations.TryGetValue(level, out var seconds)) continue;
                sum += seconds;
                count++;
            }
            if (count > 0) groups.Append(CultureInfo.InvariantCulture, $" {start}-{start + 4}={sum / count:F0}");
        }
        yield return groups.ToString();
        yield return string.Create(CultureInfo.InvariantCulture, $"autoplay total_s={total:F0} levels={durations.Count}");
    }
}
