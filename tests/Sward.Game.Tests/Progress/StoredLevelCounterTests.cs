namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>
/// A damaged level counter or level in use never puts a player back where nothing is left to earn: the counter is
/// never below what the islands' stored stars prove was reached, the level in use falls back to it, each with a
/// warning, and the game plays on there.
/// </summary>
public sealed class StoredLevelCounterTests : ProgressTestBase
{
    public static TheoryData<int, int, int> Damaged => new()
    {
        // stored counter, stored level in use, level the stars on 1 and 2 prove
        { 0, 0, 3 },
        { -7, 3, 3 },
        { 1, 2, 3 },
        { int.MinValue, int.MaxValue, 3 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Stars_on_earlier_islands_lift_the_counter_and_a_bad_level_in_use_becomes_it(int counter, int inUse, int expected)
    {
        World.Preferences.SetInt("Level_1_STAR_COUNT", 3);
        World.Preferences.SetInt("Level_2_STAR_COUNT", 1);
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, counter);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, inUse);

        Boot();

        Assert.Equal(expected, Levels.LogLevel);
        Assert.InRange(Levels.UseLevel, 1, expected);
        Assert.Equal(LevelState.Use, Level(Levels.UseLevel).State);
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Contains(Captured.Messages(LogLevel.Warning), m => m.StartsWith("Stored level", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_in_use_of_zero_continues_on_the_newest_island_not_the_mowed_first_one()
    {
        World.Preferences.SetInt("Level_1_STAR_COUNT", 3);
        World.Preferences.SetInt("Level_2_STAR_COUNT", 2);
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 0);

        Boot();

        Assert.Equal(3, Levels.UseLevel);
        Assert.Contains("Stored level in use 0 is outside 1..3; level 3 is used.", Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_sound_save_is_read_as_it_is_without_a_word()
    {
        World.Preferences.SetInt("Level_1_STAR_COUNT", 1);
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 1);

        Boot();

        Assert.Equal(2, Levels.LogLevel);
        Assert.Equal(1, Levels.UseLevel);
        Assert.DoesNotContain(Captured.Messages(LogLevel.Warning), m => m.StartsWith("Stored level", StringComparison.Ordinal));
    }
}
