/*
 * Writes numbered lines to a sink that holds three and compares its snapshot: after seven writes
 * 4, 5 and 6 remain, and fewer than three come back as they are.
 */
using Sward.Engine.Logging;

namespace Sward.Engine.Tests.Logging;

public sealed class RecentLinesSinkTests
{
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(2, new[] { "0", "1" })]
    [InlineData(3, new[] { "0", "1", "2" })]
    [InlineData(7, new[] { "4", "5", "6" })]
    public void KeepsTheNewestLinesOldestFirst(int written, string[] expected)
    {
        var sink = new RecentLinesSink(3);
        for (int i = 0; i < written; i++) sink.Write(LogLevel.Info, i.ToString());
        Assert.Equal(expected, sink.Snapshot().Select(l => l.Message));
    }
}
