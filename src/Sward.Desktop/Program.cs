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
        if (options.BenchFieldSeconds is int seconds) return BenchRender.RunField(seconds, options.ScreenshotPath);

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
        {
            try
            {
                return options.Headless
                    ? HeadlessRun.Run(session, options.Frames ?? AppOptions.DefaultHeadlessFrames)
                    : DesktopApp.Run(session, options, startedAt);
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
