/*
 * Checks how tasks watch stored counters and complete when the counter reaches their threshold.
 * TaskMgr compares each task once while Init builds the list and again when a TaskValueChange
 * message names its type; a completion is stored per task and announced once with TaskComplete.
 * Tests load a small task table, call Init, change counters and read the recorded announcements.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.Progress;

public sealed class TaskMgrTests : MetaTestBase
{
    private readonly SentMessages completed;

    /// <summary>
    /// The recorder has to exist before Init, because tasks already met are announced while the
    /// list is being built.
    /// </summary>
    public TaskMgrTests() => completed = new SentMessages(SendType.TaskComplete);

    [Fact]
    public void ATaskWhoseCounterAlreadyMeetsItsConditionCompletesWhileTheListIsBuilt()
    {
        // Task 1 has threshold 0 and completes with nothing stored, and task 3 meets 5 of 5
        // exactly. Task 2 has 0 of 3, so it stays Doing and no completion key is written for it.
        LoadTasks("1|GameTimes|0", "2|SignInDay|3", "3|GradeNum|5");
        World.Preferences.SetInt("GradeNum", 5);

        TaskMgr.Instance.Init();

        Assert.Equal(["TaskComplete(1)", "TaskComplete(3)"], completed.Lines);
        Assert.Equal([TaskState.Complete, TaskState.Doing, TaskState.Complete], TaskMgr.Instance.taskInfoList.Select(t => t.taskState));
        Assert.Equal(1, World.Preferences.GetInt("TaskComplete1", 0));
        Assert.Equal(1, World.Preferences.GetInt("TaskComplete3", 0));
        Assert.False(World.Preferences.HasKey("TaskComplete2"));
    }

    [Fact]
    public void TasksSharingACounterCompleteEachAtItsOwnThresholdAndOnlyOnTheirTypesMessage()
    {
        LoadTasks("1|SignInDay|3", "2|SignInDay|7", "3|GradeNum|5");
        TaskMgr.Instance.Init();
        World.Preferences.SetInt("GradeNum", 9); // written behind the tasks' back: seen only on a GradeNum change

        // TaskValueChange stores the value and then notifies tasks of that type only. At 3 the
        // first task completes, the second merely records 3 of 7, and the GradeNum task ignores
        // the 9 already waiting in the store.
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 3);
        Assert.Equal(["TaskComplete(1)"], completed.Lines);
        Assert.Equal(3, World.Preferences.GetInt("SignInDay", 0));
        Assert.Equal(3, TaskMgr.Instance.GetTaskInfo(2)!.CurValue);

        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 7);
        Assert.Equal(["TaskComplete(1)", "TaskComplete(2)"], completed.Lines);

        // The message carries a type and no value, so the task reads its counter from the store.
        Send.SendMsg(SendType.TaskValueChange, [TaskType.GradeNum]);
        Assert.Equal(["TaskComplete(1)", "TaskComplete(2)", "TaskComplete(3)"], completed.Lines);
    }

    [Fact]
    public void ACompletedTaskStaysCompleteAndIsNeverAnnouncedAgain()
    {
        LoadTasks("1|SignInDay|3");
        TaskMgr.Instance.Init();
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 4);
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 5);
        // Falling below the threshold does not reopen the task, because completion is kept apart
        // from the counter.
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 1);

        // Resetting the singletons imitates a restart while the preferences remain. The stored
        // completion keeps the new manager silent, although CurValue still follows the counter up
        // to 9.
        SingletonRegistry.ResetAll();
        var afterRestart = new SentMessages(SendType.TaskComplete);
        TaskMgr.Instance.Init();
        TaskMgr.Instance.TaskValueChange(TaskType.SignInDay, 9);

        Assert.Equal(["TaskComplete(1)"], completed.Lines);
        Assert.Empty(afterRestart.Lines);
        Assert.True(TaskMgr.Instance.TaskHasComplete(1));
        Assert.Equal(9, TaskMgr.Instance.GetTaskInfo(1)!.CurValue);
    }

    [Fact]
    public void AnUnknownTaskIsLoggedAndCountsAsNotComplete()
    {
        LoadTasks("1|SignInDay|3");
        TaskMgr.Instance.Init();

        Assert.Null(TaskMgr.Instance.GetTaskInfo(99));
        Assert.False(TaskMgr.Instance.TaskHasComplete(99));
        // Two lookups give one error: GetTaskInfo logs the unknown id, while TaskHasComplete just
        // answers false.
        Assert.Equal(["taskinfo is null:99"], Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void ANewBestScoreAdvancesTheBestScoreTasks()
    {
        LoadTasks("4|BestScore|1000");
        TaskMgr.Instance.Init();
        ScoreMgr.Instance.Init();

        ScoreMgr.Instance.Score = 999;
        Assert.Empty(completed.Lines);
        ScoreMgr.Instance.Score = 1000;

        Assert.Equal(["TaskComplete(4)"], completed.Lines);
        Assert.Equal(1000, TaskMgr.Instance.GetTaskInfo(4)!.CurValue);
    }
}
