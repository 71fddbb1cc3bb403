using static Sward.Desktop.Hosting.CommandOption;

namespace Sward.Desktop.Hosting;

/// <summary>
/// Which run mode a command line asks for and which options each mode takes. The first row whose selecting options
/// are all given is the mode; every other option given must be one the row takes, or the line is refused with the
/// row's reason for it.
/// </summary>
internal static class RunModeTable
{
    /// <summary>A mode, the options that choose it, the further options it takes and what each refusal says.</summary>
    internal sealed record Row(RunMode Mode, string Name, CommandOption SelectedBy, CommandOption Takes)
    {
        /// <summary>This mode's own reason for refusing an option, where the general one would mislead.</summary>
        public Dictionary<CommandOption, string> Refusals { get; init; } = [];

        /// <summary>Options that only make sense with another one, and the error when that one is missing.</summary>
        public IReadOnlyList<(CommandOption Option, CommandOption Needs, string Error)> Needs { get; init; } = [];
    }

    private const string AutoplayAlone = "--autoplay plays the game itself; leave out the benches and --open";
    private const string ScreenshotNeedsWindow = "--screenshot needs a window; it cannot be used with --headless";
    private const string FramesForScreenshot = "--screenshot needs --frames N (the frame to capture)";

    private static readonly (CommandOption, CommandOption, string)[] ScreenshotNeedsFrames =
        [(Screenshot, Frames, FramesForScreenshot)];

    public static readonly Row[] Rows =
    [
        new(RunMode.Help, "--help", Help, ~None),
        new(RunMode.Version, "--version", CommandOption.Version, ~None),
        new(RunMode.BenchReference, "--bench-reference", CommandOption.BenchReference, None)
        {
            Refusals = Same("--bench-reference runs on its own; choose one bench and leave out --frames",
                Frames, BenchRender, BenchWorld, BenchField, BenchMap),
        },
        new(RunMode.BenchMap, "--bench-map", BenchMap, None)
        {
            Refusals = Same("--bench-map runs on its own; choose one bench and leave out --frames",
                Frames, BenchRender, BenchWorld, BenchField),
        },
        new(RunMode.BenchField, "--bench-field", BenchField, Screenshot)
        {
            Refusals = new(Same("--bench-field runs on its own; choose one bench", BenchRender, BenchWorld))
            {
                [Frames] = "--bench-field runs for a fixed time; leave out --frames",
            },
        },
        new(RunMode.BenchWorld, "--bench-world", BenchWorld, Screenshot)
        {
            Refusals = Same("--bench-world runs on its own; leave out --frames and --bench-render", Frames, BenchRender),
        },
        new(RunMode.BenchRender, "--bench-render", BenchRender, Screenshot)
        {
            Refusals = new() { [Frames] = "--bench-render runs for a fixed time; leave out --frames" },
        },
        new(RunMode.SoakAutoplay, "--minutes", Minutes | Autoplay, Headless | DataDir) { Refusals = SoakRefusals(), Needs = SoakNeedsHeadless() },
        new(RunMode.Soak, "--minutes", Minutes, Headless | DataDir) { Refusals = SoakRefusals(), Needs = SoakNeedsHeadless() },
        new(RunMode.HeadlessAutoplay, "--headless --autoplay", Headless | Autoplay, Frames | DataDir | UntilLevel)
        {
            Refusals = new() { [Open] = AutoplayAlone, [Screenshot] = ScreenshotNeedsWindow },
        },
        new(RunMode.Headless, "--headless", Headless, Frames | DataDir | Open)
        {
            Refusals = new() { [Screenshot] = ScreenshotNeedsWindow },
        },
        new(RunMode.WindowAutoplay, "--autoplay", Autoplay, Frames | Screenshot | Fps | DataDir | UntilLevel)
        {
            Refusals = new() { [Open] = AutoplayAlone },
            Needs = ScreenshotNeedsFrames,
        },
        new(RunMode.Window, "a windowed run", None, Frames | Screenshot | Fps | DataDir | Open) { Needs = ScreenshotNeedsFrames },
    ];

    /// <summary>The mode <paramref name="given"/> asks for, or an error saying what does not fit.</summary>
    public static bool TrySelect(CommandOption given, out Row row, out string error)
    {
        row = Rows[^1];
        foreach (var candidate in Rows)
        {
            if ((given & candidate.SelectedBy) != candidate.SelectedBy) continue;
            row = candidate;
            break;
        }
        foreach (var option in CommandLineOption.All)
        {
            var bit = option.Option;
            if ((given & bit) == 0 || (row.SelectedBy & bit) != 0 || (row.Takes & bit) != 0) continue;
            error = Refusal(row, bit, option.Name);
            return false;
        }
        foreach (var (option, needs, message) in row.Needs)
        {
            if ((given & option) == 0 || (given & needs) != 0) continue;
            error = message;
            return false;
        }
        error = "";
        return true;
    }

    private static string Refusal(Row row, CommandOption option, string name)
    {
        if (row.Refusals.TryGetValue(option, out string? own)) return own;
        return option switch
        {
            Headless => $"{row.Name} needs a window; it cannot be used with --headless",
            Autoplay => AutoplayAlone,
            UntilLevel => "--until-level is where an autoplay run stops; add --autoplay",
            _ => $"{name} does not go with {row.Name}",
        };
    }

    private static Dictionary<CommandOption, string> SoakRefusals() => new()
    {
        [Frames] = "--minutes and --frames both set the length of the run; use one",
        [Screenshot] = ScreenshotNeedsWindow,
        [UntilLevel] = "--until-level does not go with --minutes; a soak run plays on past the last level",
    };

    private static (CommandOption, CommandOption, string)[] SoakNeedsHeadless() =>
        [(Minutes, Headless, "--minutes is a headless soak run; add --headless")];

    /// <summary>The same reason for each of <paramref name="options"/>.</summary>
    private static Dictionary<CommandOption, string> Same(string reason, params CommandOption[] options)
    {
        var refusals = new Dictionary<CommandOption, string>();
        foreach (var option in options) refusals[option] = reason;
        return refusals;
    }
}
