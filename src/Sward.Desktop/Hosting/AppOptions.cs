using System.Globalization;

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
        "  --screenshot PATH     with --frames: write a PNG of the window after the last frame\n" +
        "  --fps N               frame-rate cap (default 60)\n" +
        "  --data-dir DIR        keep saves and logs in DIR instead of the per-user data folder\n" +
        "  --bench-render COUNT  draw a field of COUNT grass items and print the frame cost\n" +
        "                        (with --screenshot: also write its last frame)\n" +
        "  --bench-field SECONDS draw a level's field of grass with the character mowing for\n" +
        "                        SECONDS and print the frame cost (with --screenshot: its last frame)\n" +
        "  --help                show this text";

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Fps { get; init; } = DefaultFps;

    public string? DataDir { get; init; }

    /// <summary>Grass items of the render bench; null when not benchmarking.</summary>
    public int? BenchRenderCount { get; init; }

    /// <summary>Seconds the field bench measures; null when not benchmarking.</summary>
    public int? BenchFieldSeconds { get; init; }

    public bool ShowHelp { get; init; }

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
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--frames":
                    if (!TryPositive(args, ref i, out int frames, out error)) return false;
                    options = options with { Frames = frames };
                    break;
                case "--fps":
                    if (!TryPositive(args, ref i, out int fps, out error)) return false;
                    options = options with { Fps = fps };
                    break;
                case "--bench-render":
                    if (!TryPositive(args, ref i, out int count, out error)) return false;
                    options = options with { BenchRenderCount = count };
                    break;
                case "--bench-field":
                    if (!TryPositive(args, ref i, out int seconds, out error)) return false;
                    options = options with { BenchFieldSeconds = seconds };
                    break;
                case "--screenshot":
                    if (!TryText(args, ref i, out string path, out error)) return false;
                    options = options with { ScreenshotPath = path };
                    break;
                case "--data-dir":
                    if (!TryText(args, ref i, out string dir, out error)) return false;
                    options = options with { DataDir = dir };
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
        string? bench = options.BenchRenderCount != null ? "--bench-render" : options.BenchFieldSeconds != null ? "--bench-field" : null;
        if (options.ScreenshotPath != null && options.Frames == null && bench == null)
            error = "--screenshot needs --frames N (the frame to capture)";
        else if (options.Headless && options.ScreenshotPath != null)
            error = "--screenshot needs a window; it cannot be used with --headless";
        else if (options.Headless && bench != null)
            error = bench + " needs a window; it cannot be used with --headless";
        else if (bench != null && options.Frames != null)
            error = bench + " runs for a fixed time; leave out --frames";
        else if (options.BenchRenderCount != null && options.BenchFieldSeconds != null)
            error = "--bench-render and --bench-field are two benches; choose one";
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
