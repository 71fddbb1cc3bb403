using Sward.Desktop.Bench;
using Sward.Desktop.Hosting;
using Sward.Engine.Logging;

namespace Sward.Desktop;

public static class Program
{
    private const int ExitBadArguments = 2;
    private const int ExitFailure = 1;
    // The run ended but some progress could not be saved; it waits in prefs.db.unsaved for the next start.
    private const int ExitNotSaved = 3;

    public static int Main(string[] args)
    {
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        // A full pipe on the console must never freeze the game.
        using var console = QueuedTextWriter.InstallForConsole();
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
        if (options.BenchFieldSeconds is int fieldSeconds) return BenchRender.RunField(fieldSeconds, options.ScreenshotPath);

        try
        {
            return RunGame(options, startedAt);
        }
        catch (StartFailedException failure)
        {
            // Every failed start ends here.
            return StartFailureNotice.Report(failure, windowed: !options.Headless);
        }
    }

    private static int RunGame(AppOptions options, long startedAt)
    {
        using var session = GameSession.Open(DataFolder.ForThisMachine(options.DataDir));
        using var shutdown = new ShutdownSignal();
        int exit = Play(session, options, startedAt, shutdown);
        return session.SaveAndClose() || exit != 0 ? exit : ExitNotSaved;
    }

    private static int Play(GameSession session, AppOptions options, long startedAt, ShutdownSignal shutdown)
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
        catch (Exception e) when (e is not StartFailedException)
        {
            // Into the log file too, where a player's report can find it.
            Log.Error("The game stopped on an unexpected error: " + e);
            return ExitFailure;
        }
    }
}
