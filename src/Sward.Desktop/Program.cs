using Sward.Desktop.Audio;
using Sward.Desktop.Bench;
using Sward.Desktop.Hosting;
using Sward.Desktop.Window;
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
        NativeHeap.LimitArenas();
        var crashes = new CrashHandler();
        if (OperatingSystem.IsWindows()) WindowsConsole.Attach(headless: args.Contains("--headless"));
        // A full pipe on the console must never freeze the game.
        using var console = QueuedTextWriter.InstallForConsole();
        if (!AppOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine("sward: " + error);
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitBadArguments;
        }
        return options.Mode switch
        {
            RunMode.Help => ShowHelp(),
            RunMode.Version => ShowVersion(),
            RunMode.BenchRender => BenchRender.Run(options.BenchRenderCount!.Value, options.ScreenshotPath),
            RunMode.BenchWorld => BenchWorld.Run(options.BenchWorldSeconds!.Value, options.ScreenshotPath),
            RunMode.BenchField => BenchRender.RunField(options.BenchFieldSeconds!.Value, options.ScreenshotPath),
            RunMode.BenchMap => BenchMap.Run(),
            RunMode.BenchReference => BenchReference.Run(options.BenchReference!.Value.Mode, options.BenchReference.Value.Seconds, startedAt),
            RunMode.Soak or RunMode.SoakAutoplay => InSession(options, crashes, (session, shutdown) =>
                SoakRun.Run(session, options.Minutes!.Value, shutdown, Console.Out, autoplay: options.Mode == RunMode.SoakAutoplay)),
            RunMode.HeadlessAutoplay => InSession(options, crashes, (session, shutdown) =>
                HeadlessRun.RunAutoplay(session, options.UntilLevel, options.Frames, shutdown, Console.Out)),
            RunMode.Headless => InSession(options, crashes, (session, shutdown) =>
                HeadlessRun.Run(session, options.Frames ?? AppOptions.DefaultHeadlessFrames, shutdown, options.OpenWindow)),
            RunMode.Window or RunMode.WindowAutoplay => InWindowSession(options, crashes, startedAt),
            _ => throw new System.Diagnostics.UnreachableException($"run mode {options.Mode} has no entry"),
        };
    }

    private static int ShowVersion()
    {
        Console.WriteLine("Sward " + GameVersion.Text);
        return 0;
    }

    private static int ShowHelp()
    {
        Console.WriteLine(AppOptions.Usage);
        return 0;
    }

    /// <summary>
    /// The windowed game. Its window opens while the session opens and the game boots on a worker thread (the two
    /// take about as long and neither needs the other); the game takes the window over, and it is closed here only
    /// when the game never got it.
    /// </summary>
    private static int InWindowSession(AppOptions options, CrashHandler crashes, long startedAt)
    {
        GameWindow? window = null;
        RaylibAudioOutput? audio = null;
        try
        {
            return InSession(options, crashes, (session, shutdown) =>
            {
                var opened = window!;
                window = null;
                return DesktopApp.Run(session, opened, audio, options, startedAt, shutdown);
            }, alongside: () => window = GameWindow.Open(options.Fps), prepare: world => audio = DesktopApp.Prepare(world));
        }
        finally
        {
            window?.Dispose();
        }
    }

    /// <summary>
    /// Runs <paramref name="run"/> on a game session in the data folder, with the stop signals heard; the session
    /// opens as <see cref="GameSession.Open"/> tells, with <paramref name="alongside"/> and <paramref name="prepare"/>.
    /// </summary>
    private static int InSession(AppOptions options, CrashHandler crashes, Func<GameSession, ShutdownSignal, int> run,
        Action? alongside = null, Action<Sward.Engine.Core.World>? prepare = null)
    {
        string dataFolder = DataFolder.ForThisMachine(options.DataDir);
        bool windowed = options.Mode is RunMode.Window or RunMode.WindowAutoplay;
        crashes.Use(dataFolder, window: windowed);
        try
        {
            using var session = GameSession.Open(dataFolder, alongside, prepare);
            using var shutdown = new ShutdownSignal();
            int exit = Play(run, session, shutdown, crashes);
            return session.SaveAndClose() || exit != 0 ? exit : ExitNotSaved;
        }
        catch (StartFailedException failure)
        {
            // Every failed start ends here: a folder in use or unusable, a table the game cannot play without.
            return crashes.ReportStartFailure(failure);
        }
    }

    private static int Play(Func<GameSession, ShutdownSignal, int> run, GameSession session, ShutdownSignal shutdown, CrashHandler crashes)
    {
        try
        {
            return run(session, shutdown);
        }
        catch (Exception e) when (e is not StartFailedException)
        {
            crashes.Report(e);
            return ExitFailure;
        }
    }
}
