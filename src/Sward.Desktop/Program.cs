using Sward.Desktop.Bench;
using Sward.Desktop.Hosting;
using Sward.Engine.Logging;

namespace Sward.Desktop;

public static class Program
{
    private const int ExitBadArguments = 2;
    private const int ExitFailure = 1;

    public static int Main(string[] args)
    {
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!AppOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine("sward: " + error);
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitBadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.BenchRenderCount is int count) return BenchRender.Run(count, options.ScreenshotPath);
        if (options.BenchWorldSeconds is int seconds) return BenchWorld.Run(seconds, options.ScreenshotPath);
        if (options.BenchMap) return BenchMap.Run();
        if (options.BenchReference is var (mode, referenceSeconds)) return BenchReference.Run(mode, referenceSeconds, startedAt);
        if (options.BenchFieldSeconds is int fieldSeconds) return BenchRender.RunField(fieldSeconds, options.ScreenshotPath);

        string dataFolder = DataFolder.ForThisMachine(options.DataDir);
        GameSession session;
        try
        {
            session = GameSession.Open(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sward: cannot use the data folder '{dataFolder}': {e.Message}");
            return ExitFailure;
        }
        using (session)
        using (var shutdown = new ShutdownSignal())
        {
            try
            {
                if (options.Minutes is int minutes) return SoakRun.Run(session, minutes, shutdown, Console.Out, options.Autoplay);
                if (options.Headless && options.Autoplay)
                    return HeadlessRun.RunAutoplay(session, options.UntilLevel ?? Sward.Game.LevelMgr.MAX_WORLD_LEVEL, options.Frames, shutdown, Console.Out);
                return options.Headless
                    ? HeadlessRun.Run(session, options.Frames ?? AppOptions.DefaultHeadlessFrames, shutdown, options.OpenWindow)
                    : DesktopApp.Run(session, options, startedAt, shutdown);
            }
            catch (Exception e)
            {
                // Into the log file too, where a player's report can find it.
                Log.Error("The game stopped on an unexpected error: " + e);
                return ExitFailure;
            }
        }
    }
}
