/*
 * Sets scores on the score manager and compares its best score, the stored "BestScore" value and
 * the recorded messages. Init has to run before a score is set, and the recorder listens from
 * construction on, so a test that needs a starting score clears the lines afterwards.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Progress;

public sealed class ScoreMgrTests : GameTestBase
{
    // Made after the base constructor has reset the bus.
    private readonly SentMessages sent;

    public ScoreMgrTests() => sent = new(SendType.ScoreChange, SendType.TaskValueChange);

    [Fact]
    public void ANewHighIsStoredAsTheBestScoreCounterBeforeTheScoreIsAnnounced()
    {
        ScoreMgr.Instance.Init();
        ScoreMgr.Instance.Score = 40;
        sent.Clear();

        ScoreMgr.Instance.Score = 120;

        Assert.Equal(120, ScoreMgr.Instance.BestScore);
        Assert.Equal(120, World.Preferences.GetInt("BestScore", 0));
        Assert.Equal(["TaskValueChange(BestScore)", "ScoreChange(80, 120)"], sent.Lines);

        // Drops the singletons while the preferences stay, so the next Init has only the stored
        // 120 to go by.
        SingletonRegistry.ResetAll();
        ScoreMgr.Instance.Init();
        Assert.Equal((0, 120), (ScoreMgr.Instance.Score, ScoreMgr.Instance.BestScore));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    public void AScoreNotAboveTheBestLeavesItAndSendsNoTaskValueChange(int score)
    {
        World.Preferences.SetInt("BestScore", 50);
        ScoreMgr.Instance.Init();

        ScoreMgr.Instance.Score = score;

        Assert.Equal(50, ScoreMgr.Instance.BestScore);
        // The score starts at 0, so the change equals the new score.
        Assert.Equal([$"ScoreChange({score}, {score})"], sent.Lines);
    }
}
