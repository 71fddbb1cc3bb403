using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Sward.Engine.Storage;

namespace Sward.Bench;

/// <summary>
/// How long a frame's commit takes while another process holds the preference file's lock: the store waits its
/// short busy timeout, keeps the change and goes on. Prints <c>store_locked_commit_ms</c> (worst of the samples).
/// </summary>
public static class StoreLockBench
{
    private const int Samples = 20;

    public static void Run(TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("sward-lock-bench-").FullName;
        try
        {
            string path = Path.Combine(folder, "prefs.db");
            double worst = 0;
            var clock = new StepClock();
            using (var store = PreferenceStore.Open(path, clock))
            using (var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
            {
                holder.Open();
                using (var command = holder.CreateCommand())
                {
                    command.CommandText = "BEGIN EXCLUSIVE";
                    command.ExecuteNonQuery();
                }
                for (int i = 0; i < Samples; i++)
                {
                    store.SetInt("gold", i);
                    clock.Advance();                    // every sample is a retry that is due
                    long start = Stopwatch.GetTimestamp();
                    store.Commit();
                    worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                Figures.Print(output, "store_locked_commit_ms", worst, "ms", ("samples", Samples), ("failing", store.IsFailing));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Jumps a minute per sample, past any retry pause.
    private sealed class StepClock : TimeProvider
    {
        private long ticks = TimeSpan.TicksPerDay;

        public void Advance() => ticks += TimeSpan.TicksPerMinute;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;
    }
}
