/*
 * Checks that --bench-map takes no value, selects its own run mode and is refused beside
 * --headless, --frames or another bench.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class BenchMapOptionTests
{
    [Fact]
    public void The_map_bench_is_a_plain_switch()
    {
        Assert.True(AppOptions.TryParse(["--bench-map"], out var options, out string error), error);
        Assert.Equal(RunMode.BenchMap, options.Mode);
        // Were BenchMap the default mode, the assertion before this would pass even if the switch
        // were ignored.
        Assert.NotEqual(RunMode.BenchMap, new AppOptions().Mode);
    }

    [Theory]
    [InlineData("--bench-map needs a window", "--headless", "--bench-map")]
    [InlineData("--bench-map runs on its own", "--bench-map", "--frames", "3")]
    [InlineData("--bench-map runs on its own", "--bench-map", "--bench-world", "5")]
    public void Bad_map_bench_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));
        Assert.Contains(reason, error);
    }
}
