using System.Diagnostics;
using System.Globalization;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>
/// A long headless run in 1/60 s frames that shows whether hours of play stay healthy: error lines logged, memory
/// at the start and the end, and the sizes of what could grow (objects in the scenes, free pooled objects).
/// </summary>
internal static class SoakRun
{
    private const int FramesPerMinute = 3600;
    private const int FramesPerHour = 60 * FramesPerMinute;

    /// <param name="autoplay">
    /// The game plays itself meanwhile, so the soak covers mowing, selling, buying and travel; past the last level it
    /// plays on round the islands, so every hour is play.
    /// </param>
    public static int Run(GameSession session, int minutes, ShutdownSignal shutdown, TextWriter output, bool autoplay = false)
    {
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        try
        {
            var world = session.World;
            GameEntry.Boot(world);
            var player = autoplay ? new Autoplay(playOn: true) : null;
            var hours = new Hours(player, output);
            // A minute of play first, so the start figure is a running game, not one still loading.
            int frame = 0;
            for (; frame < FramesPerMinute && shutdown.RequestedBy == null; frame++) Frame(world, player, hours, frame);
            double rssStart = ResidentMegabytes();
            // Halfway, so the second half shows whether memory still grows once every island has been loaded.
            int halfway = Math.Max(FramesPerMinute, minutes * FramesPerMinute / 2);
            for (; frame < halfway && shutdown.RequestedBy == null; frame++) Frame(world, player, hours, frame);
            double rssHalfway = ResidentMegabytes();
            double heapHalfway = HeapMegabytes();
            for (; frame < minutes * FramesPerMinute && shutdown.RequestedBy == null; frame++) Frame(world, player, hours, frame);
            hours.End(frame);
            world.Quit();
            var game = GameDiagnostics.Snapshot();
            if (player != null)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"soak autoplay level={game.Level} gold={game.Gold} state={player.StateName}"));
                if (player.IsStuck) output.WriteLine(player.StuckReport);
            }

            double heapEnd = HeapMegabytes();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak sizes objects={game.SceneObjects} pool_free={game.PoolFree}"));
            output.WriteLine(ViewSizes(game));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak halfway game_min={halfway / FramesPerMinute} rss_mb={rssHalfway:F0} gc_heap_mb={heapHalfway:F1}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak game_min={frame / FramesPerMinute} rss_start_mb={rssStart:F0} rss_end_mb={ResidentMegabytes():F0} gc_heap_end_mb={heapEnd:F1} errors={errors.Count}"));
            return errors.Count == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(errors);
        }
    }

    private static void Frame(World world, Autoplay? player, Hours hours, int frame)
    {
        if (frame > 0 && frame % FramesPerHour == 0) hours.End(frame);
        player?.BeforeFrame();
        world.RunFrame(HeadlessRun.FrameSeconds);
        if (frame == 0) StartCheck.ThrowIfFailed();
    }

    /// <summary>One line per hour played (and one for a last part hour) of what the autoplayer got done in it.</summary>
    private sealed class Hours(Autoplay? player, TextWriter output)
    {
        private PlayCounts since;
        private int startFrame;

        public void End(int frame)
        {
            if (player == null || frame <= startFrame) return;
            var now = player.Counts;
            var done = now - since;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak play from_min={startFrame / FramesPerMinute} to_min={frame / FramesPerMinute} level={Autoplay.Level} " +
                $"travels={done.Travels} gold_earned={done.GoldEarned} cut={done.ItemsCut}"));
            since = now;
            startFrame = frame;
        }
    }

    private static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    private static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>The game's own lists of views, which should stay within what one level and the windows need.</summary>
    private static string ViewSizes(GameSnapshot game)
    {
        var line = new System.Text.StringBuilder("soak views");
        foreach (var (name, count) in game.ViewSizes) line.Append(CultureInfo.InvariantCulture, $" {name}={count}");
        return line.ToString();
    }

    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) Count++;
        }
    }
}
