/*
 * Sets the host's wall clock to known instants and checks the Unix time stamps and the date text
 * that `TimeMgr` derives from it.
 */
namespace Sward.Game.Tests.Core;

using Sward.Game.Core;

public sealed class TimeMgrTests : GameTestBase
{
    private static readonly DateTimeOffset epoch = DateTimeOffset.UnixEpoch;

    [Theory]
    [InlineData(15_000_000L, true, 2L)]      // 1.5 s
    [InlineData(25_000_000L, true, 2L)]      // 2.5 s: a tie goes to even
    [InlineData(25_000_001L, true, 3L)]
    [InlineData(5_000L, false, 0L)]          // 0.5 ms
    [InlineData(15_000L, false, 2L)]         // 1.5 ms
    [InlineData(17_000_000_000_000_000L, true, 1_700_000_000L)]
    public void TimeStampsAreRoundedHalfToEven(long ticksAfterEpoch, bool seconds, long expected)
    {
        // A tick is 100 ns, so 15,000,000 ticks are 1.5 s and round to 2, as do 2.5 s; one tick
        // more gives 3.
        Host.SetWallClock(epoch.AddTicks(ticksAfterEpoch));
        Assert.Equal(expected, TimeMgr.GetTimeStamp(seconds));
    }

    [Fact]
    public void TheTimeStampIsUtcWhateverTheOffsetOfTheClock()
    {
        Host.SetWallClock(new DateTimeOffset(2024, 3, 1, 12, 0, 0, TimeSpan.FromHours(8)));
        Assert.Equal(new DateTimeOffset(2024, 3, 1, 4, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), TimeMgr.GetTimeStamp(true));
    }

    [Fact]
    public void TheDateTimeTextIsInTheUsFormatOfLocalTime()
    {
        // The local kind gives the clock the machine's own offset, so the expected text holds in
        // any time zone.
        var local = new DateTime(2024, 7, 4, 15, 6, 9, DateTimeKind.Local);
        Host.SetWallClock(new DateTimeOffset(local));
        Assert.Equal("7/4/2024 3:06:09 PM", TimeMgr.GetTimeDesc());
    }
}
