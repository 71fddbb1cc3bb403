/*
 * Turns the command-line arguments into one immutable set of options, or a one-line error.
 * TryParse looks each argument up in the CommandLineOption table, collects the options seen as
 * bits and their values in dictionaries, and lets RunModeTable choose the mode from those bits.
 * Only then does it build the record and have CheckValues compare names and levels with what the
 * game has. The first problem found ends the parse.
 */
using System.Globalization;
using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>The command line of the executable, checked.</summary>
internal sealed record AppOptions
{
    public const int DefaultFps = 60;
    public const int DefaultHeadlessFrames = 60;

    /// <summary>
    /// Written by hand, apart from the CommandLineOption table that drives the parsing, so a new
    /// option has to be added in both. The default of 60 under --fps is plain text too and must
    /// follow DefaultFps.
    /// </summary>
    public const string Usage =
        "Usage: Sward [options]\n" +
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
        "  --bench-reference merged|empty SECONDS\n" +
        "                        the platform without the game: the world bench's grass merged per chunk in a bare\n" +
        "                        window (prints its frame cost), or an empty window with the fonts and sprites loaded\n" +
        "  --version             print the game's version\n" +
        "  --help                show this text";

    /// <summary>What this start does; every other property is an option that mode takes.</summary>
    public RunMode Mode { get; init; } = RunMode.Window;

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Minutes of game time for a headless soak run; null when not soaking.</summary>
    public int? Minutes { get; init; }

    /// <summary>
    /// Null when no screenshot was asked for; the path itself is not checked here.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Holds DefaultFps when --fps is absent, so a reader cannot tell an explicit 60 from the
    /// default.
    /// </summary>
    public int Fps { get; init; } = DefaultFps;

    /// <summary>
    /// Null when not given, which the usage text describes as the per-user data folder.
    /// </summary>
    public string? DataDir { get; init; }

    /// <summary>Class name of a window to open once the boot is done; null opens none.</summary>
    public string? OpenWindow { get; init; }

    /// <summary>Grass items of the render bench; null when not benchmarking.</summary>
    public int? BenchRenderCount { get; init; }

    /// <summary>Measured seconds of the world bench; null when not benchmarking.</summary>
    public int? BenchWorldSeconds { get; init; }
    /// <summary>Seconds the field bench measures; null when not benchmarking.</summary>
    public int? BenchFieldSeconds { get; init; }

    /// <summary>The reference bench's mode (merged or empty) and seconds; null when not running it.</summary>
    public (string Mode, int Seconds)? BenchReference { get; init; }

    /// <summary>With an autoplay mode: the level at which the run ends; null plays on.</summary>
    public int? UntilLevel { get; init; }

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        // The out value has to be set before the early returns. A failure in the loop or in the
        // mode selection leaves these defaults with the caller, while a failure in CheckValues
        // leaves the parsed options.
        options = new AppOptions();
        var given = CommandOption.None;
        // Keyed by option, so a repeated option keeps its last value: "--fps 30 --fps 90" gives
        // 90.
        var numbers = new Dictionary<CommandOption, int>();
        var texts = new Dictionary<CommandOption, string>();
        for (int i = 0; i < args.Count; i++)
        {
            // Find wants the whole argument to equal a name or alias, case included. "--fps=30" is
            // therefore unknown; the value has to be the next argument.
            var option = CommandLineOption.Find(args[i]);
            if (option == null)
            {
                error = $"unknown option '{args[i]}'";
                return false;
            }
            // Options without a value, such as --headless or --bench-map, leave only this bit, so
            // they reach the result solely through the mode chosen from the set.
            given |= option.Option;
            if (option.Value == OptionValue.Positive)
            {
                if (!TryPositive(args, ref i, out int number, out error)) return false;
                numbers[option.Option] = number;
            }
            else if (option.Value == OptionValue.Text)
            {
                if (!TryText(args, ref i, out string text, out error)) return false;
                texts[option.Option] = text;
            }
            else if (option.Value == OptionValue.TextThenPositive)
            {
                // The word is read before the number, and each read moves i forward:
                // "--bench-reference empty 10" stores "empty" and 10 and leaves i on the 10. Both
                // entries are written together, which the lookup of the number by index further
                // down relies on.
                if (!TryText(args, ref i, out string text, out error) || !TryPositive(args, ref i, out int number, out error)) return false;
                texts[option.Option] = text;
                numbers[option.Option] = number;
            }
        }
        // The mode depends on the whole set of options, so it can only be chosen after the loop,
        // and the order of the arguments does not matter to it.
        if (!RunModeTable.TrySelect(given, out var row, out error)) return false;
        // Absent numbers must become null rather than 0, hence TryGetValue; a plain default would
        // look like a given value. Absent texts come out as null by themselves.
        options = new AppOptions
        {
            Mode = row.Mode,
            Frames = numbers.TryGetValue(CommandOption.Frames, out int frames) ? frames : null,
            Minutes = numbers.TryGetValue(CommandOption.Minutes, out int minutes) ? minutes : null,
            Fps = numbers.GetValueOrDefault(CommandOption.Fps, DefaultFps),
            UntilLevel = numbers.TryGetValue(CommandOption.UntilLevel, out int level) ? level : null,
            BenchRenderCount = numbers.TryGetValue(CommandOption.BenchRender, out int count) ? count : null,
            BenchWorldSeconds = numbers.TryGetValue(CommandOption.BenchWorld, out int world) ? world : null,
            BenchFieldSeconds = numbers.TryGetValue(CommandOption.BenchField, out int field) ? field : null,
            ScreenshotPath = texts.GetValueOrDefault(CommandOption.Screenshot),
            DataDir = texts.GetValueOrDefault(CommandOption.DataDir),
            OpenWindow = texts.GetValueOrDefault(CommandOption.Open),
            BenchReference = texts.TryGetValue(CommandOption.BenchReference, out string? reference)
                ? (reference, numbers[CommandOption.BenchReference]) : null,
        };
        return CheckValues(options, out error);
    }

    /// <summary>The values that are right in form but name what the game does not have.</summary>
    private static bool CheckValues(AppOptions options, out string error)
    {
        // The empty string means no error and decides the result at the end. The checks form one
        // chain, so only the first failing one is reported. An option that was not given is null
        // and matches none of them, and a level needs only an upper bound because TryPositive has
        // already refused 0.
        error = "";
        if (options.OpenWindow != null && !GameWindows.IsKnown(options.OpenWindow))
            error = $"--open: no window class '{options.OpenWindow}'; the windows are {string.Join(", ", GameWindows.Names)}";
        else if (options.BenchReference is var (mode, _) && !Bench.BenchReference.IsMode(mode))
            error = $"--bench-reference: the modes are {Bench.BenchReference.Merged} and {Bench.BenchReference.Empty}, not '{mode}'";
        else if (options.UntilLevel is > Autoplay.LastLevel)
            error = $"--until-level: there are {Autoplay.LastLevel} levels";
        return error.Length == 0;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "+5", "1,000" and "-5" fail, as does a number too
    /// large for an int. TryText has already moved i onto the value, so args[i - 1] in the message
    /// is the argument before it: "--fps 0" reports "--fps needs a whole number above 0, not '0'".
    /// </summary>
    private static bool TryPositive(IReadOnlyList<string> args, ref int i, out int value, out string error)
    {
        value = 0;
        if (!TryText(args, ref i, out string text, out error)) return false;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0) return true;
        error = $"{args[i - 1]} needs a whole number above 0, not '{text}'";
        return false;
    }

    /// <summary>
    /// Reads the argument after i and, on success, leaves i on it, so the caller's loop goes on
    /// with the one after. On failure i stays put and the message names args[i]. A following
    /// argument that starts with "--" counts as the next option: "--screenshot --frames 5" reports
    /// a missing value instead of taking "--frames" as the path.
    /// </summary>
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
