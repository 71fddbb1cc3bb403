using System.Diagnostics;
using System.Globalization;
using Sward.Desktop.Diagnostics;
using Sward.Engine.UI;
using Sward.Game.Hosting;

namespace Sward.Desktop.Bench;

/// <summary>
/// `--bench-map`: the booted game in the window, frames uncapped; opens the map window (the first open, as a
/// player's), scrolls its list from the top to the bottom and back, and prints the cost of every frame from the
/// open on: <c>map_window_frame_ms max=... median=... frames=N</c>.
/// </summary>
internal static class BenchMap
{
    private const int SettleFrames = 30;
    // One second each way at 60 frames a second, as a quick fling through the list.
    private const int ScrollFrames = 60;
    private const string MapWindow = "MapWindow";

    public static int Run()
    {
        using var bench = new BenchWindow();
        var world = bench.World;
        GameEntry.Boot(world);
        for (int i = 0; i < SettleFrames; i++) bench.Frame(1f / 60f);

        var samples = new FrameTimeSamples(4 * ScrollFrames + SettleFrames);
        long start = Stopwatch.GetTimestamp();
        GameWindows.Open(MapWindow);
        world.RunFrame(1f / 60f);
        bench.Draw();
        double openMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        samples.Add(openMs);

        var list = GameWindows.FindOpen(MapWindow)?.Transform.Find("Root/SR")?.SceneObject.GetComponent<ScrollView>();
        if (list == null)
        {
            Console.Error.WriteLine("bench-map: the map window did not open");
            return 1;
        }
        // Less the hidden entry the list is copied from.
        int entries = (list.Content?.Transform.ChildCount ?? 1) - 1;
        double scrollMax = 0;
        for (int i = 0; i <= 2 * ScrollFrames; i++)
        {
            // Top (1) to bottom (0) and back.
            float t = i <= ScrollFrames ? (float)i / ScrollFrames : 2f - (float)i / ScrollFrames;
            list.VerticalNormalizedPosition = 1f - t;
            long frameStart = Stopwatch.GetTimestamp();
            bench.Frame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            samples.Add(ms);
            scrollMax = Math.Max(scrollMax, ms);
        }

        // Opened again: what is left of the open once its entries and pictures are made.
        GameWindows.Close(MapWindow);
        for (int i = 0; i < SettleFrames; i++) bench.Frame(1f / 60f);
        start = Stopwatch.GetTimestamp();
        GameWindows.Open(MapWindow);
        bench.Frame(1f / 60f);
        double reopenMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bench.Quit();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "map_window_frame_ms max={0:F2} median={1:F2} frames={2}", samples.Percentile(100), samples.Median, samples.Count));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "map_window_bench open_ms={0:F2} scroll_max_ms={1:F2} reopen_ms={2:F2} entries={3} window={4}x{5}",
            openMs, scrollMax, reopenMs, entries, bench.Width, bench.Height));
        return 0;
    }
}
