/*
 * Checks how added experience turns into grades, what is stored and which messages go out in which
 * order. Each test calls Init, which reads the grade from the preferences and starts experience at
 * 0, then assigns a property or calls OnExpAdd and compares the recorded messages. In the cases
 * here the maximum is 100 times the grade plus 100, so 200 at grade 1 and 500 at grade 4.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Progress;

public sealed class GradeMgrTests : GameTestBase
{
    // Made after the base constructor has reset the bus.
    private readonly SentMessages sent;

    public GradeMgrTests() => sent = new(SendType.GradeChange, SendType.ExpChange);

    [Fact]
    public void InitReadsTheStoredGradeAndStartsWithoutExperienceOrMessages()
    {
        GradeMgr.Instance.Init();
        Assert.Equal((1, 200, 0), (GradeMgr.Instance.CurGrade, GradeMgr.Instance.MaxExp, GradeMgr.Instance.CurExp));

        World.Preferences.SetInt(GradeMgr.GRADE, 3);
        // Gives the live manager 50 experience so that the second Init has something to reset;
        // Clear then drops whatever this assignment announced.
        GradeMgr.Instance.CurExp = 50;
        sent.Clear();
        GradeMgr.Instance.Init();

        Assert.Equal((3, 400, 0), (GradeMgr.Instance.CurGrade, GradeMgr.Instance.MaxExp, GradeMgr.Instance.CurExp));
        Assert.Empty(sent.Lines);
    }

    /// <summary>
    /// In the first row 150 + 300 = 450 passes the maximum of 200, so the grade becomes 2 and 250
    /// is carried over. Reaching the maximum exactly also raises the grade and leaves 0.
    /// </summary>
    [Theory]
    // grade, experience before, experience added → grade, experience, maximum after
    [InlineData(1, 150, 300, 2, 250, 300)]
    [InlineData(1, 0, 199, 1, 199, 200)]
    [InlineData(1, 0, 200, 2, 0, 300)]
    [InlineData(1, 0, 600, 2, 400, 300)] // one grade per assignment, even when the rest reaches the next maximum
    [InlineData(2, 100, -30, 2, 70, 300)]
    public void AddingExperienceRaisesTheGradeAtTheMaximumAndAnnouncesTheNewState(
        int grade, int before, int added, int gradeAfter, int expAfter, int maxAfter)
    {
        World.Preferences.SetInt(GradeMgr.GRADE, grade);
        GradeMgr.Instance.Init();
        GradeMgr.Instance.CurExp = before;
        sent.Clear();

        GradeMgr.Instance.OnExpAdd([added]);

        Assert.Equal((gradeAfter, expAfter, maxAfter), (GradeMgr.Instance.CurGrade, GradeMgr.Instance.CurExp, GradeMgr.Instance.MaxExp));
        Assert.Equal(gradeAfter, World.Preferences.GetInt("Grade", 0));
        var expected = new List<string>();
        // GradeChange comes first and only when the grade moved. ExpChange carries the amount
        // added, so the first row expects 300 although experience went from 150 to 250.
        if (gradeAfter != grade) expected.Add($"GradeChange({gradeAfter - grade}, {gradeAfter})");
        expected.Add($"ExpChange({added}, {expAfter}, {maxAfter})");
        Assert.Equal(expected, sent.Lines);
    }

    [Fact]
    public void SettingTheGradeStoresItAndRaisesTheMaximumBeforeAnnouncing()
    {
        GradeMgr.Instance.Init();
        var seen = new List<(int stored, int max)>();
        Send.RegisterMsg(SendType.GradeChange, _ => seen.Add((World.Preferences.GetInt("Grade", 0), GradeMgr.Instance.MaxExp)));

        GradeMgr.Instance.CurGrade = 4;

        // A jump from grade 1 to 4 sends one message with a change of 3, not one for each grade.
        Assert.Equal([(4, 500)], seen);
        Assert.Equal(["GradeChange(3, 4)"], sent.Lines);
    }
}
