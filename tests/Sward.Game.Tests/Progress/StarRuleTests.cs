/*
 * Feeds cleared fractions to a booted level and checks the messages, the star count and its stored
 * value. Further tests cover the template cycle, the levels that travel refuses and the upper
 * limit of the count. Preferences are written before Boot, and recorders are made after it so that
 * boot messages stay out.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>The star bands of a level, their rewards and what the stored count does when the fraction falls back.</summary>
public sealed class StarRuleTests : ProgressTestBase
{
    /// <summary>
    /// Fractions in order, expected messages, final stars. The rows give 0.5 no star, 0.6 one, 0.75
    /// two and 1 three. Falling from 0.8 to 0.6 lowers the count to 1, but falling from 0.6 to 0.3
    /// sends nothing and keeps the one star.
    /// </summary>
    public static TheoryData<float[], string[], int> Announcements => new()
    {
        { [0.5f], [], 0 },
        // A jump over the first band still opens the next level before paying the higher star.
        { [0.75f], ["AddStartReward(None, 1)", "AddLevel(1)", "AddStartReward(Gold, 2)", "LevelStartChange(2)"], 2 },
        { [1f], ["AddStartReward(None, 1)", "AddLevel(1)", "AddStartReward(Gold, 3)", "LevelStartChange(3)"], 3 },
        { [0.4f, 0.75f], ["AddStartReward(None, 1)", "AddLevel(1)", "AddStartReward(Gold, 2)", "LevelStartChange(2)"], 2 },
        // Falling back into a lower band lowers the count; climbing past star 2 again pays it again.
        { [0.8f, 0.6f, 0.8f], ["AddStartReward(None, 1)", "AddLevel(1)", "AddStartReward(Gold, 2)", "LevelStartChange(2)", "LevelStartChange(1)", "AddStartReward(Gold, 2)", "LevelStartChange(2)"], 2 },
        { [0.6f, 0.3f], ["AddStartReward(None, 1)", "AddLevel(1)", "LevelStartChange(1)"], 1 },
    };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void EachAnnouncementSetsTheStarsOfItsBand(float[] fractions, string[] expected, int stars)
    {
        World.Preferences.SetInt(LevelMgr.TIP_MAP, 0);
        Boot();
        var sent = new SentMessages(SendType.AddStartReward, SendType.AddLevel, SendType.LevelStartChange);

        foreach (var fraction in fractions) Cleared(fraction);

        Assert.Equal(expected, sent.Lines);
        Assert.Equal(stars, Level(1).StarCount);
        Assert.Equal(stars, World.Preferences.GetInt("Level_1_STAR_COUNT", 0));
    }

    /// <summary>
    /// The template is (level - 1) % 9 + 1: level 18 gives 17 % 9 + 1 = 9, and level 35 gives 34 %
    /// 9 + 1 = 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 9)]
    [InlineData(10, 1)]
    [InlineData(18, 9)]
    [InlineData(35, 8)]
    public void LevelsCycleThroughTheNineTemplates(int level, int template)
    {
        Boot();
        Assert.Equal(template, Level(level).GetCreateID());
    }

    [Theory]
    [InlineData(LevelState.Lock)]
    [InlineData(LevelState.Use)]
    public void TravelGoesOnlyToAReachedLevelThatIsNotTheCurrentOne(LevelState state)
    {
        // With level 2 the highest reached and level 1 in use, level 3 is locked, which yields
        // both refused states.
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        Boot();
        var sent = new SentMessages(SendType.MoveToChooseLevel);
        var info = state == LevelState.Use ? Level(1) : Level(3);
        Assert.Equal(state, info.State);

        info.DeliveryLevel();

        Assert.Empty(sent.Lines);
        Assert.Equal(1, Levels.UseLevel);
    }

    [Fact]
    public void TheStarCountStopsAtThreeAndAStoredChangeIsReadBack()
    {
        Boot();
        // The 9 is cut to 3 both in memory and in the store.
        Level(4).StarCount = 9;
        Assert.Equal(3, Level(4).StarCount);
        Assert.Equal(3, World.Preferences.GetInt("Level_4_STAR_COUNT", 0));
    }
}
