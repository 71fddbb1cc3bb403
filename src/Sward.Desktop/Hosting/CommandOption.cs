namespace Sward.Desktop.Hosting;

/// <summary>Each option of the command line as one bit, so a run mode states the options it takes as one set.</summary>
[Flags]
internal enum CommandOption
{
    None = 0,
    Help = 1 << 0,
    Headless = 1 << 1,
    Frames = 1 << 2,
    Minutes = 1 << 3,
    Screenshot = 1 << 4,
    Fps = 1 << 5,
    DataDir = 1 << 6,
    Autoplay = 1 << 7,
    UntilLevel = 1 << 8,
    Open = 1 << 9,
    BenchRender = 1 << 10,
    BenchWorld = 1 << 11,
    BenchField = 1 << 12,
    BenchMap = 1 << 13,
    Version = 1 << 14,
    BenchReference = 1 << 15,
}

/// <summary>What follows an option on the command line.</summary>
internal enum OptionValue
{
    None,
    /// <summary>A whole number above 0.</summary>
    Positive,
    Text,
    /// <summary>A word, then a whole number above 0.</summary>
    TextThenPositive,
}

/// <summary>One option as it is written: its name (and a short alias), its bit and the value it takes.</summary>
internal sealed record CommandLineOption(string Name, CommandOption Option, OptionValue Value, string? Alias = null)
{
    /// <summary>Every option, in the order their errors are reported.</summary>
    public static readonly CommandLineOption[] All =
    [
        new("--help", CommandOption.Help, OptionValue.None, Alias: "-h"),
        new("--version", CommandOption.Version, OptionValue.None),
        new("--headless", CommandOption.Headless, OptionValue.None),
        new("--autoplay", CommandOption.Autoplay, OptionValue.None),
        new("--until-level", CommandOption.UntilLevel, OptionValue.Positive),
        new("--frames", CommandOption.Frames, OptionValue.Positive),
        new("--minutes", CommandOption.Minutes, OptionValue.Positive),
        new("--fps", CommandOption.Fps, OptionValue.Positive),
        new("--bench-render", CommandOption.BenchRender, OptionValue.Positive),
        new("--bench-world", CommandOption.BenchWorld, OptionValue.Positive),
        new("--bench-field", CommandOption.BenchField, OptionValue.Positive),
        new("--bench-map", CommandOption.BenchMap, OptionValue.None),
        new("--bench-reference", CommandOption.BenchReference, OptionValue.TextThenPositive),
        new("--screenshot", CommandOption.Screenshot, OptionValue.Text),
        new("--data-dir", CommandOption.DataDir, OptionValue.Text),
        new("--open", CommandOption.Open, OptionValue.Text),
    ];

    public static CommandLineOption? Find(string arg)
    {
        foreach (var option in All)
            if (arg == option.Name || arg == option.Alias) return option;
        return null;
    }

    public static string NameOf(CommandOption option)
    {
        foreach (var each in All)
            if (each.Option == option) return each.Name;
        throw new ArgumentOutOfRangeException(nameof(option), option, "not a single option");
    }
}
