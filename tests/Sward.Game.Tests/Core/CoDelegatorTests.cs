/*
 * Covers `CoDelegator`, the component singleton that owns the game's routines, together with the
 * delayed callback of `ToolMgr`. An endless ticker records each resumption, so the contents of
 * `ticks` show exactly how many frames a routine was run for.
 */
namespace Sward.Game.Tests.Core;

using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;

public sealed class CoDelegatorTests : GameTestBase
{
    private readonly List<int> ticks = [];

    /// <summary>
    /// Adds its index before each yield and never ends by itself, so only a stop call or the end of
    /// the test halts it.
    /// </summary>
    private IEnumerator Ticker()
    {
        for (int i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void RoutinesRunOnTheRunnerFromTheirStartAndStopByHandleObjectOrName()
    {
        var byHandle = CoDelegator.StartRoutine(Ticker());
        // Starting runs the body up to its first yield at once, so 0 is there before any frame has
        // been stepped.
        Assert.Equal([0], ticks);
        Assert.Same(CoDelegator.Instance, byHandle.Owner);
        Host.Step();
        Assert.Equal([0, 1], ticks);

        CoDelegator.StopRoutine(byHandle);
        Host.Step();
        Assert.Equal([0, 1], ticks);

        ticks.Clear();
        var body = Ticker();
        CoDelegator.StartRoutine(body);
        // The enumerator object itself is the key here, so it has to be the same instance that was
        // started.
        CoDelegator.StopRoutine(body);
        Host.Step();
        Assert.Equal([0], ticks);

        ticks.Clear();
        // Started through the engine's scheduler in order to give the routine a name; the runner
        // is still passed as owner, which lets `StopRoutine` find it by that name.
        var named = World.Routines.Start(CoDelegator.Instance, Ticker(), "Tick");
        CoDelegator.StopRoutine("Other");
        Assert.True(named.IsRunning);
        CoDelegator.StopRoutine("Tick");
        Assert.False(named.IsRunning);
    }

    [Fact]
    public void ASecondRunnerDestroysItsObjectWithAWarning()
    {
        var launch = new SceneObject("Launch");
        var runner = launch.AddComponent<CoDelegator>();
        var other = new SceneObject("Other");
        other.AddComponent<CoDelegator>();
        Host.Step();

        Assert.True(other.IsDestroyed);
        Assert.Same(runner, CoDelegator.Instance);
        Assert.Equal(["has instance destory CoDelegator"], Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ARoutineKeepsRunningAcrossASceneLoadWhenTheRunnersObjectIsKept()
    {
        var launch = new SceneObject("Launch");
        // The runner's object has to outlive the scene change, since it owns the routine.
        launch.KeepAcrossSceneLoads();
        launch.AddComponent<CoDelegator>();
        CoDelegator.StartRoutine(Ticker());
        World.Scenes.Register("Next", () => new SceneObject("level"));

        LocalAssetMgr.Instance.Load_Scene("Next");
        Host.StepFrames(2);

        // One tick comes from the start and one from each of the two frames, so the load neither
        // skipped nor restarted the routine.
        Assert.Equal([0, 1, 2], ticks);
    }

    [Fact]
    public void DelayCallBackCallsAfterTheScaledDelay()
    {
        int calls = 0;
        ToolMgr.Instance.DelayCallBack(() => calls++, 0.5f);
        // A null callback is accepted: its delay runs out during the first wait without logging an
        // error.
        ToolMgr.Instance.DelayCallBack(null, 0.1f);

        Host.RunFor(0.45f, 0.05f);
        Assert.Equal(0, calls);
        // With a time scale of 0 a whole second adds nothing to the 0.45 already waited. The last
        // 0.1 then passes the 0.5 mark.
        World.Time.TimeScale = 0f;
        Host.RunFor(1f, 0.05f);
        Assert.Equal(0, calls);
        World.Time.TimeScale = 1f;
        Host.RunFor(0.1f, 0.05f);
        Assert.Equal(1, calls);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
