/*
 * Checks how --autoplay combines with the other options: which RunMode a valid line ends in, and
 * which reason a misfit gives. All of it goes through AppOptions.TryParse, without starting a
 * game.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class AutoplayOptionsTests
{
    [Fact]
    public void Autoplay_takes_the_level_to_stop_at_and_goes_with_a_window_or_headless()
    {
        Assert.True(AppOptions.TryParse(["--headless", "--autoplay", "--until-level", "35", "--data-dir", "d"], out var options, out _));
        Assert.Equal(RunMode.HeadlessAutoplay, options.Mode);
        Assert.Equal(35, options.UntilLevel);

        Assert.True(AppOptions.TryParse(["--autoplay", "--frames", "600", "--screenshot", "a.png"], out options, out _));
        Assert.Equal(RunMode.WindowAutoplay, options.Mode);
        Assert.Null(options.UntilLevel);

        // A time limit turns a headless autoplay into its own mode, SoakAutoplay, where
        // --until-level above gave HeadlessAutoplay.
        Assert.True(AppOptions.TryParse(["--headless", "--autoplay", "--minutes", "120"], out options, out _));
        Assert.Equal(120, options.Minutes);
        Assert.Equal(RunMode.SoakAutoplay, options.Mode);
    }

    /// <summary>
    /// Level 36 is the first one refused, while 35 is accepted in the test above, so both sides of
    /// the limit are covered.
    /// </summary>
    [Theory]
    [InlineData("add --autoplay", "--headless", "--until-level", "3")]
    [InlineData("there are 35 levels", "--headless", "--autoplay", "--until-level", "36")]
    [InlineData("--until-level needs a whole number above 0, not '0'", "--autoplay", "--until-level", "0")]
    [InlineData("leave out the benches", "--autoplay", "--bench-world", "5")]
    [InlineData("leave out the benches and --open", "--autoplay", "--open", "PetWindow")]
    public void Autoplay_options_that_do_not_fit_say_why(string expected, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));
        Assert.Contains(expected, error);
    }
}
