/*
 * Starts the table manager's two coroutines through CoDelegator and checks that each has already
 * ended when StartRoutine returns, with no frame stepped. The row registries are static, so they
 * are emptied before and after each test to keep rows of one test out of the next.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Data;

public sealed class RefDataRoutineTests : GameTestBase
{
    public RefDataRoutineTests() => TableText.ClearRegistries();

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    [Fact]
    public void InitLogsItsStartAndEndInTheSameFrame()
    {
        var routine = CoDelegator.StartRoutine(RefDataMgr.Instance.Init());
        Assert.False(routine.IsRunning);
        Assert.Equal(["RefDataMgr Init Start!!!", "RefDataMgr Init End!!!"], Captured.Messages());
    }

    [Fact]
    public void TheRoutineLoadLoadsAtOnceWithoutTheStartMessageAndEnds()
    {
        // Of puts the free-text line in front, so the first argument is the header and the second
        // is row 3.
        World.Assets.Register("refdata/task", new TextAsset("task", TableText.Of("TaskId|TaskType|Condition", "3|GameTimes|10")));

        var routine = CoDelegator.StartRoutine(RefDataMgr.Co_LoadGeneric(RefTask.cacheMap));

        Assert.False(routine.IsRunning);
        Assert.Equal(0, RefDataMgr.pendings);
        Assert.Equal(10, RefTask.GetRef(3)!.Condition);
        Assert.Equal(["LoadTable:<task> end !!! cnt:1"], Captured.Messages());
    }
}
