/*
 * Checks that --bench-field parses into a number of seconds, and that values or companions it
 * cannot work with are refused with a reason.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class BenchFieldOptionTests
{
    [Fact]
    public void The_field_bench_takes_its_seconds_and_may_write_its_last_frame()
    {
        // The screenshot passes without --frames, because the bench ends by its own time.
        Assert.True(AppOptions.TryParse(["--bench-field", "8", "--screenshot", "f.png"], out var options, out string error), error);
        Assert.Equal(8, options.BenchFieldSeconds);
        Assert.Equal("f.png", options.ScreenshotPath);
        // The render bench's count stays null, so the two benches are told apart.
        Assert.Null(options.BenchRenderCount);
    }

    /// <summary>
    /// A frame limit is refused because the seconds already set the length.
    /// </summary>
    [Theory]
    [InlineData("--bench-field needs a value", "--bench-field")]
    [InlineData("--bench-field needs a whole number above 0, not '0'", "--bench-field", "0")]
    [InlineData("--bench-field needs a window", "--headless", "--bench-field", "5")]
    [InlineData("--bench-field runs for a fixed time; leave out --frames", "--bench-field", "5", "--frames", "3")]
    [InlineData("choose one", "--bench-field", "5", "--bench-render", "100")]
    public void Bad_field_bench_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));
        Assert.Contains(reason, error);
    }
}
