/*
 * Checks how AppOptions.TryParse turns a command line into options: the defaults, what each option
 * stores and why a bad line is refused. The accepting tests look at the returned options, the
 * refusing theory at the error text. Nothing is started or written to disk, and the tests share no
 * state.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class AppOptionsTests
{
    [Fact]
    public void No_arguments_mean_a_window_capped_at_60_fps_that_runs_until_closed()
    {
        Assert.True(AppOptions.TryParse([], out var options, out _));
        Assert.Equal(RunMode.Window, options.Mode);
        Assert.Null(options.Frames);
        Assert.Equal(60, options.Fps);
        Assert.Null(options.DataDir);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The parser's error doubles as the assertion message, so a failure here shows why the
        // line was refused.
        Assert.True(AppOptions.TryParse(["--frames", "120", "--screenshot", "out/shot.png", "--fps", "30", "--data-dir", "/tmp/d"], out var options, out string error), error);
        Assert.Equal(120, options.Frames);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal(30, options.Fps);
        Assert.Equal("/tmp/d", options.DataDir);

        // From here on each parse overwrites options, so the assertions after a call see that
        // command line alone.
        Assert.True(AppOptions.TryParse(["--headless", "--frames", "5"], out options, out _));
        Assert.Equal(RunMode.Headless, options.Mode);
        Assert.True(AppOptions.TryParse(["--bench-render", "5000", "--screenshot", "b.png"], out options, out _));
        Assert.Equal(5000, options.BenchRenderCount);
        Assert.True(AppOptions.TryParse(["--headless", "--minutes", "120"], out options, out _));
        Assert.Equal(120, options.Minutes);
    }

    /// <summary>
    /// Each row holds a fragment of the expected message, then the command line. 99999999999 is
    /// above int.MaxValue (2147483647) and gets the same wording as the non-number 'fast'. In the
    /// --data-dir row the next option, --headless, is not taken as the value.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not '-3'", "--frames", "-3")]
    [InlineData("--fps needs a whole number above 0, not 'fast'", "--fps", "fast")]
    [InlineData("--fps needs a whole number above 0, not '99999999999'", "--fps", "99999999999")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--headless", "--bench-render", "10")]
    [InlineData("leave out --frames", "--bench-render", "10", "--frames", "3")]
    [InlineData("add --headless", "--minutes", "5")]
    [InlineData("use one", "--headless", "--minutes", "5", "--frames", "3")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));
        Assert.Contains(reason, error);
    }
}
