using System.Diagnostics;
using System.Globalization;
using Sward.Engine.Storage;
using KillChild = StoreKillChild.Program;

namespace Sward.Engine.Tests.Storage;

/// <summary>
/// A writer process is killed mid-run, again and again on the same file: the file must open cleanly and hold exactly
/// one whole committed frame, at most one frame newer than the last one the writer reported.
/// </summary>
public sealed class PreferenceStoreKillTests : IDisposable
{
    private const int KeysPerFrame = 50;
    private static readonly TimeSpan ReportTimeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_killed_writer_leaves_one_whole_committed_frame()
    {
        string path = folder.File("prefs.db");
        int committed = 0;
        var random = new Random();
        // Different run lengths so kills land in different places, including across WAL checkpoints, and a random
        // wait after that so the kill falls anywhere inside a commit, not just after a report.
        foreach (int framesBeforeKill in new[] { 1, 37, 600, 1500, random.Next(1, 400), random.Next(1, 400) })
        {
            int lastReported = RunAndKill(path, committed + framesBeforeKill, TimeSpan.FromMicroseconds(random.Next(0, 20_000)));
            Assert.True(lastReported >= committed + framesBeforeKill);

            using var store = PreferenceStore.Open(path);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            int frame = store.GetInt(KillChild.FrameKey, -1);
            Assert.InRange(frame, lastReported, lastReported + 1);
            for (int i = 0; i < KeysPerFrame; i++)
                Assert.Equal(frame, store.GetInt(KillChild.KeyName(i), -1));
            Assert.Equal(KillChild.Label(frame), store.GetString(KillChild.LabelKey, ""));
            committed = frame;
        }
    }

    /// <summary>Runs the writer until it reports <paramref name="killAtFrame"/>, kills it, and returns the last frame it reported.</summary>
    private static int RunAndKill(string path, int killAtFrame, TimeSpan extraWait)
    {
        string childDll = Path.Combine(AppContext.BaseDirectory, "StoreKillChild.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(childDll);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(KeysPerFrame.ToString(CultureInfo.InvariantCulture));

        int lastReported = 0;
        using var reached = new ManualResetEventSlim();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null || !int.TryParse(line.Data, CultureInfo.InvariantCulture, out int frame)) return;
            Volatile.Write(ref lastReported, frame);
            if (frame >= killAtFrame) reached.Set();
        };
        child.Start();
        child.BeginOutputReadLine();
        try
        {
            Assert.True(reached.Wait(ReportTimeout), $"the writer did not reach frame {killAtFrame}");
            Thread.Sleep(extraWait);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            // The parameterless wait also drains the output still buffered in the pipe.
            child.WaitForExit();
        }
        return Volatile.Read(ref lastReported);
    }

    // Tests run under the dotnet host; fall back to the one on PATH if the runner started its own executable.
    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
