/*
 * Checks the order of the stages within a frame and how frame time turns into physics steps.
 * Recorder, Doomed, the routine and the tween each append a word to one static list, which a test
 * compares after stepping the host. Tests clear the list once their set-up is done, so only the
 * measured frames count. The list outlives each test instance, so the constructor empties it;
 * xUnit runs the tests of one class in turn, which keeps them from mixing.
 */
using System.Collections;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Static so that the nested components and the iterator can write to it without a reference to
    /// the test.
    /// </summary>
    private static readonly List<string> calls = [];

    public FrameOrderTests() => calls.Clear();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Component
    {
        protected internal override void OnStart() => calls.Add("start");

        protected internal override void OnPhysicsStep() => calls.Add("physics");

        protected internal override void OnUpdate() => calls.Add("update");

        protected internal override void OnLateUpdate() => calls.Add("late");

        protected internal override void OnFocusChanged(bool focused) => calls.Add(focused ? "focus" : "blur");

        protected internal override void OnQuit() => calls.Add("quit");
    }

    [Fact]
    public void OneFrameRunsPhysicsThenStartThenUpdateThenLate()
    {
        new SceneObject().AddComponent<Recorder>();
        host.Step(0.04f);
        // Not started yet while the first frame's physics steps run.
        Assert.Equal(["start", "update", "late"], calls);
        calls.Clear();
        host.Step(0.04f);
        // 0.04 s holds two physics steps of 0.02 s, and start does not come a second time.
        Assert.Equal(["physics", "physics", "update", "late"], calls);
    }

    private sealed class Doomed : Component
    {
        protected internal override void OnDestroyed() => calls.Add("destroyed");
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            calls.Add("routine");
            // Yielding null waits for the next frame, so the endless loop adds one entry per
            // frame.
            yield return null;
        }
    }

    [Fact]
    public void OneFrameRunsEveryStageInTheDocumentedOrder()
    {
        var recorder = new SceneObject().AddComponent<Recorder>();
        var doomed = new SceneObject("doomed").AddComponent<Doomed>();
        // Uses up the first frame, so that "start" is out of the way before the measured one.
        host.Step(0.02f);
        World.Routines.Start(recorder, EveryFrame());
        float value = 0f;
        // Much shorter than the coming frame, so the tween completes within it.
        Tween.Value(() => value, v => value = v, 1f, 0.001f).OnComplete(() => calls.Add("tween"));
        // Destruction waits for the end of the frame: "destroyed" is recorded during the next
        // step, after "late".
        SceneObject.Destroy(doomed.SceneObject);
        World.Preferences.SetInt("frame.order", 1);
        calls.Clear();

        host.Step(0.02f);

        Assert.Equal(["physics", "update", "routine", "tween", "late", "destroyed"], calls);
        // The preference set above was still pending; stepping the frame is enough to have it
        // stored.
        Assert.False(World.Preferences.HasPendingChanges);
    }

    /// <summary>
    /// 0.05 s gives two steps with 0.01 s left over. A stall of 5 s would need 250 steps, but the
    /// capped frame time allows 5.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(5f, 5)]
    public void PhysicsStepsFollowScaledTimeAndAStallIsCapped(float frameSeconds, int expectedSteps)
    {
        new SceneObject().AddComponent<Recorder>();
        // A tiny first frame starts the component while adding next to nothing towards the next
        // physics step.
        host.Step(0.0001f);
        calls.Clear();
        host.Step(frameSeconds);
        Assert.Equal(expectedSteps, calls.Count(c => c == "physics"));
        Assert.True(World.Time.DeltaTime <= World.Time.MaxDeltaTime);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsAndScaledTimeButNotRealTime()
    {
        new SceneObject().AddComponent<Recorder>();
        host.Step();
        calls.Clear();
        World.Time.TimeScale = 0;
        // Half a second of real time passes, enough for 25 physics steps at normal speed.
        host.StepFrames(10, 0.05f);
        Assert.DoesNotContain("physics", calls);
        Assert.Equal(0f, World.Time.DeltaTime);
        Assert.Equal(0.05f, World.Time.UnscaledDeltaTime, 1e-5f);
    }

    [Fact]
    public void FocusAndQuitReachEnabledComponents()
    {
        new SceneObject().AddComponent<Recorder>();
        host.World.SetFocus(false);
        host.World.SetFocus(true);
        host.World.Quit();
        // No frame is stepped here, so these calls arrive before OnStart and "start" is missing
        // from the list.
        Assert.Equal(["blur", "focus", "quit"], calls);
    }
}
