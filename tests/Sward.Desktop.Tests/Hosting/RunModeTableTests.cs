/*
 * Checks how a list of command-line options settles the run mode, and which options a mode turns
 * down. The argument lists go through AppOptions.TryParse, which hands back options carrying a
 * Mode, or false with an error text. A separate check walks the values of RunMode against
 * RunModeTable.Rows, so a mode added to the enum without a row fails here.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class RunModeTableTests
{
    [Theory]
    [InlineData(nameof(RunMode.Window))]
    [InlineData(nameof(RunMode.Window), "--frames", "3", "--screenshot", "a.png", "--fps", "30", "--data-dir", "d", "--open", "PetWindow")]
    [InlineData(nameof(RunMode.WindowAutoplay), "--autoplay", "--until-level", "4", "--fps", "30")]
    [InlineData(nameof(RunMode.Headless), "--headless", "--open", "PetWindow", "--data-dir", "d")]
    [InlineData(nameof(RunMode.HeadlessAutoplay), "--autoplay", "--headless", "--frames", "9")]
    [InlineData(nameof(RunMode.Soak), "--headless", "--minutes", "2", "--data-dir", "d")]
    [InlineData(nameof(RunMode.SoakAutoplay), "--minutes", "2", "--autoplay", "--headless")]
    [InlineData(nameof(RunMode.BenchRender), "--bench-render", "10")]
    [InlineData(nameof(RunMode.BenchWorld), "--bench-world", "10", "--screenshot", "w.png")]
    [InlineData(nameof(RunMode.BenchField), "--bench-field", "10")]
    [InlineData(nameof(RunMode.BenchMap), "--bench-map")]
    [InlineData(nameof(RunMode.Help), "--help")]
    [InlineData(nameof(RunMode.Help), "-h", "--minutes", "5")]
    [InlineData(nameof(RunMode.Version), "--version")]
    public void The_options_given_pick_one_mode_whatever_their_order(string expected, params string[] args)
    {
        // The parser's own error serves as the assertion message, so a row that is wrongly refused
        // shows the reason.
        Assert.True(AppOptions.TryParse(args, out var options, out string error), error);
        // The rows give the mode through nameof, so renaming a RunMode member changes both sides
        // of this comparison together.
        Assert.Equal(expected, options.Mode.ToString());
    }

    [Fact]
    public void Every_mode_has_a_row()
    {
        // Only a missing row fails this check; two rows for one mode would pass.
        foreach (var mode in Enum.GetValues<RunMode>()) Assert.Contains(RunModeTable.Rows, row => row.Mode == mode);
    }

    [Theory]
    [InlineData("--fps does not go with --headless", "--headless", "--fps", "30")]
    [InlineData("--open does not go with --minutes", "--headless", "--minutes", "3", "--open", "PetWindow")]
    [InlineData("--data-dir does not go with --bench-render", "--bench-render", "10", "--data-dir", "d")]
    [InlineData("--screenshot does not go with --bench-map", "--bench-map", "--screenshot", "m.png")]
    [InlineData("a soak run plays on past the last level", "--headless", "--autoplay", "--minutes", "3", "--until-level", "3")]
    public void An_option_the_mode_does_not_use_is_refused_rather_than_ignored(string reason, params string[] args)
    {
        // A refusal needs both a false result and a message that contains the reason, with other
        // text allowed around it.
        Assert.False(AppOptions.TryParse(args, out _, out string error));
        Assert.Contains(reason, error);
    }
}
