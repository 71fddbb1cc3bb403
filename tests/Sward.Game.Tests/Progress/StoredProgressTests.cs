namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>Stored progress as a damaged or older save may hold it: each value is read back sensibly, the rest is kept.</summary>
public sealed class StoredProgressTests : ProgressTestBase
{
    public static TheoryData<string, object, int> StarCounts => new()
    {
        { "ok", 2, 2 },
        { "too many", 7, 3 },
        { "negative", -2, 0 },
        { "text", "3", 0 },
        { "float", 2.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(StarCounts))]
    public void AStarCountOutOfRangeOrOfTheWrongTypeIsClampedOrReadAsNone(string _, object stored, int expected)
    {
        Store("Level_5_STAR_COUNT", stored);
        World.Preferences.SetInt("Level_6_STAR_COUNT", 2);
        World.Preferences.SetInt(CurrencyMgr.GOLD, 77);
        Boot();

        Assert.Equal(expected, Level(5).StarCount);
        Assert.Equal(2, Level(6).StarCount);
        Assert.Equal(77, CurrencyMgr.Instance.Gold);
    }

    public static TheoryData<object, object, int, int> LevelIds => new()
    {
        { 4, 3, 4, 3 },
        { 99, 99, 35, 35 },
        { 0, -3, 1, 1 },
        { "7", "2", 1, 1 },
        // A current level above the highest reached could not be left the normal way: it is pulled back.
        { 3, 12, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void LevelIdsOutsideTheChainAreClampedAndTheCurrentLevelIsBuilt(object logLevel, object useLevel, int expectedLog, int expectedUse)
    {
        Store(LevelMgr.LOG_LEVEL, logLevel);
        Store(LevelMgr.USE_LEVEL, useLevel);
        Boot();

        Assert.Equal(expectedLog, Levels.LogLevel);
        Assert.Equal(expectedUse, Levels.UseLevel);
        Assert.Equal(LevelState.Use, Level(expectedUse).State);
        Assert.NotNull(Levels.CurrentLevelGO);
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
    }

    // A long is a time stamp that many seconds from the start, stored as text; anything else is stored as it is.
    public static TheoryData<object, long?> RefreshTimes => new()
    {
        { -600L, -600 },
        { 86400L, 0 },
        { "soon", null },
        { "-5", null },
        { 12345, null },
    };

    [Theory]
    [MemberData(nameof(RefreshTimes))]
    public void ARefreshTimeThatIsNoTimeStampReadsAsNoTimerAndOneInTheFutureCountsFromNow(object stored, long? expectedFromStart)
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        Store("Level_1_LEVEL_REFRESH_TIME", stored is long offset ? (Start.ToUnixTimeSeconds() + offset).ToString() : stored);
        World.Preferences.SetInt("Level_2_STAR_COUNT", 3);
        Boot();

        Assert.Equal(expectedFromStart is { } from ? Start.ToUnixTimeSeconds() + from : 0, Level(1).RefreshTime);
        Assert.Equal(3, Level(2).StarCount);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    private static void Store(string key, object value)
    {
        switch (value)
        {
            case int i: World.Preferences.SetInt(key, i); break;
            case float f: World.Preferences.SetFloat(key, f); break;
            default: World.Preferences.SetString(key, (string)value); break;
        }
    }
}
