/*
 * Checks the routine runner, which advances IEnumerator procedures step by step on behalf of an
 * owning component. Start runs a routine up to its first yield, and later steps come from the
 * host's frames. The yielded value decides when it goes on: null means the next frame, while wait
 * objects, another routine or a nested procedure hold it longer. The procedures write to a
 * journal, so the tests compare both what ran and in which order. The later tests end routines by
 * stopping them, by losing the owner or by an exception, and check that others go on.
 */
using System.Collections;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;
using Sward.Engine.Tests.Scenes;

namespace Sward.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];
    /// <summary>
    /// The default owner. A routine lives only as long as its owner is active, so a test that needs
    /// an unaffected routine gives it another owner.
    /// </summary>
    private readonly Runner owner;

    public RoutineTests() => owner = new SceneObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Has no behaviour, because a routine merely needs some component to own it.
    /// </summary>
    private sealed class Runner : Component;

    private static RoutineRunner Routines => World.Routines;

    /// <summary>Writes "label0", "label1", ... one per frame, for ever.</summary>
    private IEnumerator Ticker(string label)
    {
        for (int i = 0; ; i++)
        {
            journal.Add(label + i);
            yield return null;
        }
    }

    /// <summary>
    /// Writes one entry before each wait and a last one after them, so Steps("a", null, 2) gives
    /// a0, a1 and a.end. The same wait object is yielded each time.
    /// </summary>
    private IEnumerator Steps(string label, object? wait, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            journal.Add(label + i);
            yield return wait;
        }
        journal.Add(label + ".end");
    }

    [Fact]
    public void FirstStepRunsInsideStartThenOneStepPerFrameInStartOrder()
    {
        var a = Routines.Start(owner, Steps("a", null, 2));
        Routines.Start(owner, Steps("b", null, 1));
        // Nothing has been stepped yet, so both first entries come from inside the Start calls.
        Assert.Equal(["a0", "b0"], journal);
        Assert.True(a.IsRunning);

        host.Step();
        Assert.Equal(["a0", "b0", "a1", "b.end"], journal);
        host.Step();
        Assert.Equal(["a0", "b0", "a1", "b.end", "a.end"], journal);
        Assert.False(a.IsRunning);
    }

    [Fact]
    public void RoutineStartedDuringAFrameFirstResumesInTheNextFrame()
    {
        var starter = new SceneObject("starter").AddComponent<CallbackProbe>();
        starter.OnEveryFrame = () =>
        {
            // Clears the callback first, so that the routine is started in one frame only.
            starter.OnEveryFrame = null;
            Routines.Start(owner, Steps("a", null, 1));
        };

        host.Step();
        // The entry a0 comes from Start itself. Had the runner also resumed the new routine in
        // this frame, a.end would be here already.
        Assert.Equal(["a0"], journal);
        host.Step();
        Assert.Equal(["a0", "a.end"], journal);
    }

    /// <summary>
    /// Zero and negative lengths must neither resume within the same step nor hang. They act like
    /// yielding null.
    /// </summary>
    public static TheoryData<object> ZeroWaits => new() { new WaitForSeconds(0f), new WaitForSeconds(-1f), new WaitForRealSeconds(0f) };

    [Theory]
    [MemberData(nameof(ZeroWaits))]
    public void WaitOfNoLengthResumesAtTheNextFrame(object wait)
    {
        Routines.Start(owner, Steps("a", wait, 1));
        Assert.Equal(["a0"], journal);
        host.Step();
        Assert.Equal(["a0", "a.end"], journal);
    }

    [Fact]
    public void SecondsWaitsCountScaledOrRealTimeAndOneWaitObjectServesAgain()
    {
        var twoTenths = new WaitForSeconds(0.2f);
        Routines.Start(owner, Steps("scaled", twoTenths, 2));
        Routines.Start(owner, Steps("real", new WaitForRealSeconds(0.2f), 1));
        // Drops the entries written inside Start, so that the rest of the test sees only what
        // resumed after a wait.
        journal.Clear();

        host.Step(0.1f);
        Assert.Empty(journal);
        host.Step(0.1f);
        Assert.Equal(["scaled1", "real.end"], journal);
        // The second wait uses the same object and again takes two frames of 0.1 s, so the object
        // must not keep a used-up countdown.
        host.StepFrames(2, 0.1f);
        Assert.Equal(["scaled1", "real.end", "scaled.end"], journal);
    }

    [Fact]
    public void WhileTimeIsStoppedOnlyRealSecondsPass()
    {
        World.Time.TimeScale = 0f;
        var scaled = Routines.Start(owner, Steps("scaled", new WaitForSeconds(0.2f), 1));
        Routines.Start(owner, Steps("real", new WaitForRealSeconds(0.2f), 1));

        // Half a second of real time passes, more than the 0.2 s wait, while scaled time stands
        // still and its routine stays pending.
        host.StepFrames(5, 0.1f);
        Assert.Contains("real.end", journal);
        Assert.DoesNotContain("scaled.end", journal);
        Assert.True(scaled.IsRunning);
    }

    [Fact]
    public void YieldingAnotherRoutineWaitsUntilItEnds()
    {
        var inner = Routines.Start(owner, Steps("inner", null, 2));
        Routines.Start(owner, Steps("outer", inner, 1));

        host.Step();
        Assert.DoesNotContain("outer.end", journal);
        host.Step();
        // The inner routine ends in the second frame, and the waiting one goes on within that same
        // frame, after it.
        Assert.Equal(["inner0", "outer0", "inner1", "inner.end", "outer.end"], journal);
    }

    [Fact]
    public void YieldingAProcedureRunsItInPlaceAndContinuesAsSoonAsItEnds()
    {
        IEnumerator Outer()
        {
            journal.Add("outer.before");
            // Yielding the bare IEnumerator, without Start, makes it part of this routine.
            yield return Steps("inner", null, 1);
            journal.Add("outer.after");
        }

        Routines.Start(owner, Outer());
        Assert.Equal(["outer.before", "inner0"], journal);
        host.Step();
        // No frame is lost when the nested procedure ends: inner.end and outer.after come from the
        // same step.
        Assert.Equal(["outer.before", "inner0", "inner.end", "outer.after"], journal);
    }

    public enum StopBy { Handle, Procedure, Name }

    [Theory]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.Procedure)]
    [InlineData(StopBy.Name)]
    public void StoppedRoutineNeverResumesAndOthersGoOn(StopBy by)
    {
        // Kept in a variable because stopping by procedure needs the very instance that was passed
        // to Start.
        var body = Ticker("a");
        var stopped = Routines.Start(owner, body, "tick");
        var other = new SceneObject("other").AddComponent<Runner>();
        // Has the same name but a different owner. Stopping by name is limited to the given owner,
        // so this routine must survive.
        var sameNameElsewhere = Routines.Start(other, Ticker("b"), "tick");
        host.Step();

        switch (by)
        {
            case StopBy.Handle: Routines.Stop(stopped); break;
            case StopBy.Procedure: Routines.Stop(body); break;
            case StopBy.Name: Routines.Stop(owner, "tick"); break;
        }
        host.StepFrames(2);

        Assert.False(stopped.IsRunning);
        Assert.Equal(["a0", "a1"], journal.Where(l => l.StartsWith('a')));
        Assert.True(sameNameElsewhere.IsRunning);
        // The other routine wrote b0 in Start and one entry in each of three frames, so b3 shows
        // that it missed none.
        Assert.Contains("b3", journal);
    }

    public enum OwnerLoss { Deactivated, ParentDeactivated, Disabled, Destroyed, DestroyedImmediately, ComponentDestroyed }

    [Theory]
    [InlineData(OwnerLoss.Deactivated)]
    [InlineData(OwnerLoss.ParentDeactivated)]
    [InlineData(OwnerLoss.Disabled)]
    [InlineData(OwnerLoss.Destroyed)]
    [InlineData(OwnerLoss.DestroyedImmediately)]
    [InlineData(OwnerLoss.ComponentDestroyed)]
    public void RoutineStopsSilentlyWithItsOwnersActivity(OwnerLoss loss)
    {
        var parent = new SceneObject("parent");
        owner.Transform.SetParent(parent.Transform);
        var routine = Routines.Start(owner, Ticker("a"));
        // Brings the journal to a0 and a1 before the owner is lost, which is the base for the
        // expected counts below.
        host.Step();

        switch (loss)
        {
            case OwnerLoss.Deactivated: owner.SceneObject.SetActive(false); break;
            case OwnerLoss.ParentDeactivated: parent.SetActive(false); break;
            case OwnerLoss.Disabled: owner.Enabled = false; break;
            case OwnerLoss.Destroyed: SceneObject.Destroy(owner.SceneObject); break;
            case OwnerLoss.DestroyedImmediately: SceneObject.DestroyImmediate(owner.SceneObject); break;
            case OwnerLoss.ComponentDestroyed: Component.Destroy(owner); break;
        }
        // Stopped at once: coming back within the same frame does not revive it.
        parent.SetActive(true);
        // These calls run for each kind of loss. They bring the owner back where it can come back,
        // and the routine must still stay ended.
        owner.SceneObject.SetActive(true);
        owner.Enabled = true;
        host.StepFrames(3);

        Assert.False(routine.IsRunning);
        // A deferred destroy lets the frame in which it was asked run the routine once more.
        int expected = loss is OwnerLoss.Destroyed or OwnerLoss.ComponentDestroyed ? 3 : 2;
        // An immediate loss leaves a0 and a1. A deferred destroy adds a2 from the frame that
        // completes it.
        Assert.Equal(expected, journal.Count);
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void RoutineThatDisablesItsOwnerEndsAtThatPoint()
    {
        IEnumerator SelfDisabling()
        {
            journal.Add("before");
            // The owner is lost while the routine's own code is running, still inside Start. The
            // code goes on to its next yield and is not resumed after that.
            owner.Enabled = false;
            yield return null;
            journal.Add("after");
        }

        var routine = Routines.Start(owner, SelfDisabling());
        // Enabled again before any frame runs, so the missing "after" shows that the routine ended
        // and was not just paused.
        owner.Enabled = true;
        host.StepFrames(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(["before"], journal);
    }

    private sealed class StartsAtCreation : Component
    {
        /// <summary>
        /// Static because the routine starts inside AddComponent, before the test has an instance
        /// to read from or configure. Both statics outlive a test, so they are set anew before each
        /// use.
        /// </summary>
        public static readonly List<string> Log = [];
        public static bool DeactivateAtCreation;

        protected internal override void OnCreate()
        {
            // Start runs the first step at once, so tick0 is logged even when the next line
            // deactivates the object.
            World.Routines.Start(this, Count());
            if (DeactivateAtCreation) SceneObject.SetActive(false);
        }

        private static IEnumerator Count()
        {
            for (int i = 0; ; i++)
            {
                Log.Add("tick" + i);
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(false, new[] { "tick0", "tick1", "tick2" })]
    [InlineData(true, new[] { "tick0" })]
    public void RoutineStartedInACreationCallRunsAndEndsWithItsObject(bool deactivate, string[] expected)
    {
        StartsAtCreation.Log.Clear();
        StartsAtCreation.DeactivateAtCreation = deactivate;
        new SceneObject("starter").AddComponent<StartsAtCreation>();
        // Two frames add tick1 and tick2, unless the object was deactivated during its creation.
        host.StepFrames(2);
        Assert.Equal(expected, StartsAtCreation.Log);
    }

    [Fact]
    public void InactiveOwnerCannotStartARoutine()
    {
        owner.SceneObject.SetActive(false);
        // Start still returns a handle for an inactive owner, but one that is not running. It runs
        // no first step and logs one warning.
        var routine = Routines.Start(owner, Steps("a", null, 1));
        owner.SceneObject.SetActive(true);
        host.Step();

        Assert.False(routine.IsRunning);
        Assert.Empty(journal);
        Assert.Single(host.Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void FailureEndsOnlyThatRoutineAndIsLogged()
    {
        IEnumerator Failing()
        {
            // Yields first, so that the exception is thrown while a frame resumes routines and not
            // inside Start.
            yield return null;
            throw new InvalidOperationException("broken step");
        }

        var failing = Routines.Start(owner, Failing());
        // Started after the failing routine, so it comes later in the same frame and would miss a
        // step if the exception broke off the pass.
        var healthy = Routines.Start(owner, Ticker("a"));
        host.StepFrames(2);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Equal(["a0", "a1", "a2"], journal);
        Assert.Contains(host.Captured.Messages(LogLevel.Error), m => m.Contains("broken step"));
    }
}
