using System.Globalization;
using Sward.Game;

namespace Sward.Desktop.Hosting;

/// <summary>The command line of the executable, checked.</summary>
internal sealed record AppOptions
{
    public const int DefaultFps = 60;
    public const int DefaultHeadlessFrames = 60;

    public const string Usage =
        "Usage: Sward.Desktop [options]\n" +
        "  --headless            run without a window (frames of 1/60 s, log to stdout)\n" +
        "  --frames N            stop after N frames\n" +
        "  --minutes N           with --headless: play N minutes of game time, then print the soak figures\n" +
        "  --screenshot PATH     with --frames: write a PNG of the window after the last frame\n" +
        "  --fps N               frame-rate cap (default 60)\n" +
        "  --data-dir DIR        keep saves and logs in DIR instead of the per-user data folder\n" +
        "  --autoplay            the game plays itself through the touch and button taps of a player\n" +
        "  --until-level N       with --autoplay: stop once level N is reached (the last level: at its first star)\n" +
        "                        and print each level's game time, the first sale and the first upgrade\n" +
        "  --open WINDOW         open the window of that class once the game has started (e.g. PetWindow)\n" +
        "  --bench-render COUNT  draw a field of COUNT grass items and print the frame cost\n" +
        "                        (with --screenshot: also write its last frame)\n" +
        "  --bench-world SECONDS mow the largest field in the window for SECONDS and print the frame cost\n" +
        "  --bench-field SECONDS draw a level's field of grass with the character mowing for\n" +
        "                        SECONDS and print the frame cost (with --screenshot: its last frame)\n" +
        "  --bench-map           open the map window, scroll its entries through and print the frame cost\n" +
        "  --help                show this text";

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Minutes of game time for a headless soak run; null when not soaking.</summary>
    public int? Minutes { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Fps { get; init; } = DefaultFps;

    public string? DataDir { get; init; }

    /// <summary>Class name of a window to open once the boot is done; null opens none.</summary>
    public string? OpenWindow { get; init; }

    /// <summary>Grass items of the render bench; null when not benchmarking.</summary>
    public int? BenchRenderCount { get; init; }

    /// <summary>Measured seconds of the world bench; null when not benchmarking.</summary>
    public int? BenchWorldSeconds { get; init; }
    /// <summary>Seconds the field bench measures; null when not benchmarking.</summary>
    public int? BenchFieldSeconds { get; init; }

    /// <summary>Runs the map window bench.</summary>
    public bool BenchMap { get; init; }

    public bool ShowHelp { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the level at which the run ends; null plays on.</summary>
    public int? UntilLevel { get; init; }

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--until-level":
                    if (!TryPositive(args, ref i, out int level, out error)) return false;
                    options = options with { UntilLevel = level };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--frames":
                    if (!TryPositive(args, ref i, out int frames, out error)) return false;
                    options = options with { Frames = frames };
                    break;
                case "--minutes":
                    if (!TryPositive(args, ref i, out int minutes, out error)) return false;
                    options = options with { Minutes = minutes };
                    break;
                case "--fps":
                    if (!TryPositive(args, ref i, out int fps, out error)) return false;
                    options = options with { Fps = fps };
                    break;
                case "--bench-render":
                    if (!TryPositive(args, ref i, out int count, out error)) return false;
                    options = options with { BenchRenderCount = count };
                    break;
                case "--bench-world":
                    if (!TryPositive(args, ref i, out int seconds, out error)) return false;
                    options = options with { BenchWorldSeconds = seconds };
                    break;
                case "--bench-field":
                    if (!TryPositive(args, ref i, out int fieldSeconds, out error)) return false;
                    options = options with { BenchFieldSeconds = fieldSeconds };
                    break;
                case "--bench-map":
                    options = options with { BenchMap = true };
                    break;
                case "--screenshot":
                    if (!TryText(args, ref i, out string path, out error)) return false;
                    options = options with { ScreenshotPath = path };
                    break;
                case "--data-dir":
                    if (!TryText(args, ref i, out string dir, out error)) return false;
                    options = options with { DataDir = dir };
                    break;
                case "--open":
                    if (!TryText(args, ref i, out string window, out error)) return false;
                    options = options with { OpenWindow = window };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }
        return Check(options, out error);
    }

    private static bool Check(AppOptions options, out string error)
    {
        error = "";
        bool bench = options.BenchRenderCount != null || options.BenchWorldSeconds != null || options.BenchFieldSeconds != null || options.BenchMap;
        if (options.ScreenshotPath != null && options.Frames == null && !bench)
            error = "--screenshot needs --frames N (the frame to capture)";
        else if (options.Headless && options.ScreenshotPath != null)
            error = "--screenshot needs a window; it cannot be used with --headless";
        else if (options.Headless && options.BenchRenderCount != null)
            error = "--bench-render needs a window; it cannot be used with --headless";
        else if (options.BenchRenderCount != null && options.Frames != null)
            error = "--bench-render runs for a fixed time; leave out --frames";
        else if (options.OpenWindow != null && !WindowOpener.IsKnown(options.OpenWindow))
            error = $"--open: no window class '{options.OpenWindow}'; the windows are {string.Join(", ", WindowOpener.Names)}";
        else if (options.Minutes != null && !options.Headless)
            error = "--minutes is a headless soak run; add --headless";
        else if (options.Minutes != null && options.Frames != null)
            error = "--minutes and --frames both set the length of the run; use one";
        else if (options.Headless && options.BenchFieldSeconds != null)
            error = "--bench-field needs a window; it cannot be used with --headless";
        else if (options.BenchFieldSeconds != null && options.Frames != null)
            error = "--bench-field runs for a fixed time; leave out --frames";
        else if (options.BenchFieldSeconds != null && (options.BenchRenderCount != null || options.BenchWorldSeconds != null))
            error = "--bench-field runs on its own; choose one bench";
        else if (options.UntilLevel != null && !options.Autoplay)
            error = "--until-level is where an autoplay run stops; add --autoplay";
        else if (options.UntilLevel is > LevelMgr.MAX_WORLD_LEVEL)
            error = $"--until-level: there are {LevelMgr.MAX_WORLD_LEVEL} levels";
        else if (options.Autoplay && (bench || options.OpenWindow != null))
            error = "--autoplay plays the game itself; leave out the benches and --open";
        else if (options.Headless && options.BenchWorldSeconds != null)
            error = "--bench-world needs a window; it cannot be used with --headless";
        else if (options.BenchWorldSeconds != null && (options.Frames != null || options.BenchRenderCount != null))
            error = "--bench-world runs on its own; leave out --frames and --bench-render";
        else if (options.BenchMap && options.Headless)
            error = "--bench-map needs a window; it cannot be used with --headless";
        else if (options.BenchMap && (options.Frames != null || options.BenchRenderCount != null || options.BenchWorldSeconds != null || options.BenchFieldSeconds != null))
            error = "--bench-map runs on its own; choose one bench and leave out --frames";
        return error.Length == 0;
    }

    private static bool TryPositive(IReadOnlyList<string> args, ref int i, out int value, out string error)
    {
        value = 0;
        if (!TryText(args, ref i, out string text, out error)) return false;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0) return true;
        error = $"{args[i - 1]} needs a whole number above 0, not '{text}'";
        return false;
    }

    private static bool TryText(IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        error = "";
        value = "";
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }
}
