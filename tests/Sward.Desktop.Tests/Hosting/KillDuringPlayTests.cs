using System.Text.Json;
using Sward.Desktop.Hosting;
using Sward.Engine.Storage;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// The game playing itself is killed at random moments and started again on the same folder: each time the saves
/// hold exactly what one of its commits wrote (level, gold, grass flags, stars and every other key), and play goes
/// on from them.
/// </summary>
public sealed class KillDuringPlayTests : IDisposable
{
    private const int Kills = 5;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string ReportPath => Path.Combine(folder, "commits.jsonl");

    [Fact]
    public void Killed_while_playing_the_saves_are_those_of_the_last_commit_or_the_one_it_was_writing()
    {
        var random = new Random();
        var committed = new Dictionary<string, string?>(StringComparer.Ordinal);
        int cutAfterFirstKill = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using (var game = new GameProcess(folder, new Dictionary<string, string> { [CommitReport.VariableName] = ReportPath }, "--autoplay"))
            {
                // Start-up is slow when the machine is busy: the random moment counts from the game's second commit.
                WaitForCommits(2, TimeSpan.FromSeconds(60));
                Thread.Sleep(random.Next(0, 2500));
                game.Signal("KILL");
                game.WaitForExit();
            }

            var lines = ReadWholeLines(ReportPath);
            Assert.True(lines.Count >= 2, $"run {kill}: the game committed {lines.Count} times before the kill");
            var whenLastWritten = Apply(committed, lines);
            var beforeLast = Apply(committed, lines.GetRange(0, lines.Count - 1));

            using (var store = PreferenceStore.Open(Path.Combine(folder, "prefs.db")))
            {
                Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
                var keys = new HashSet<string>(whenLastWritten.Keys.Concat(beforeLast.Keys), StringComparer.Ordinal);
                var stored = keys.ToDictionary(k => k, store.Describe, StringComparer.Ordinal);
                committed = SameValues(stored, whenLastWritten) ? whenLastWritten
                    : SameValues(stored, beforeLast) ? beforeLast
                    : throw new Xunit.Sdk.XunitException($"run {kill}: the store matches neither of the last two commits; "
                        + $"differs from the last in {Differences(stored, whenLastWritten)}, from the one before in {Differences(stored, beforeLast)}");
            }
            File.Delete(ReportPath);

            if (kill == 0) cutAfterFirstKill = CutGrass(committed);
        }
        // The comparisons above covered the progress that matters, not only bookkeeping keys.
        Assert.NotNull(committed.GetValueOrDefault(Sward.Game.Progress.CurrencyMgr.GOLD));
        Assert.NotNull(committed.GetValueOrDefault(Sward.Game.Progress.LevelMgr.USE_LEVEL));
        // Each run went on cutting grass from where the one before was killed, none started over.
        Assert.True(CutGrass(committed) > cutAfterFirstKill, $"{CutGrass(committed)} items cut in the end, {cutAfterFirstKill} after the first run");
    }

    private void WaitForCommits(int count, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(ReportPath) && ReadWholeLines(ReportPath).Count >= count) return;
            Thread.Sleep(50);
        }
    }

    private static int CutGrass(Dictionary<string, string?> state) =>
        state.Count(p => p.Key.StartsWith("Collect_", StringComparison.Ordinal) && p.Key.EndsWith("Collect", StringComparison.Ordinal) && p.Value == "int:1");

    /// <summary>The report's lines that were written whole; a kill during the last write can leave it cut off.</summary>
    private static List<string> ReadWholeLines(string path)
    {
        string text = File.ReadAllText(path);
        int end = text.LastIndexOf('\n');
        return end < 0 ? [] : [.. text[..end].Split('\n')];
    }

    private static Dictionary<string, string?> Apply(Dictionary<string, string?> start, List<string> lines)
    {
        var state = new Dictionary<string, string?>(start, StringComparer.Ordinal);
        foreach (string line in lines)
        {
            using var commit = JsonDocument.Parse(line);
            if (commit.RootElement.GetProperty("clear").GetBoolean())
                foreach (string key in state.Keys) state[key] = null;
            foreach (var key in commit.RootElement.GetProperty("keys").EnumerateObject()) state[key.Name] = key.Value.GetString();
        }
        return state;
    }

    private static bool SameValues(Dictionary<string, string?> stored, Dictionary<string, string?> expected) =>
        stored.All(p => p.Value == expected.GetValueOrDefault(p.Key));

    private static string Differences(Dictionary<string, string?> stored, Dictionary<string, string?> expected) =>
        string.Join(", ", stored.Where(p => p.Value != expected.GetValueOrDefault(p.Key)).Take(5)
            .Select(p => $"{p.Key} stored {p.Value ?? "absent"} vs {expected.GetValueOrDefault(p.Key) ?? "absent"}"));
}
