/*
 * Pins the order in which the engine calls a component's lifecycle hooks while objects are
 * activated, stepped and destroyed. Each test builds scene objects under a headless host, advances
 * frames with host.Step and, in nearly all cases, checks the entries LifecycleProbe wrote to its
 * static Journal. Some tests clear the journal again after a warm-up step, so that only the calls
 * under study are compared. CallbackProbe lets a test run its own code inside an update, and
 * OverloadedHooks carries methods that share a hook's name but not its parameters.
 */
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this empties the static journal before
    /// every one; entries left by an earlier case would break the exact list comparisons.
    /// </summary>
    public LifecycleTests() => LifecycleProbe.Journal.Clear();

    public void Dispose() => host.Dispose();

    private static List<string> Journal => LifecycleProbe.Journal;

    [Fact]
    public void AddingToActiveObjectCreatesAndEnablesAtOnceAndStartsBeforeFirstUpdate()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<LifecycleProbe>();
        // No frame has run yet, so both entries must come from within AddComponent itself.
        Assert.Equal(["probe.create", "probe.enable"], Journal);

        host.Step();
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.update", "probe.late"], Journal);
    }

    [Fact]
    public void InactiveObjectDefersCreationUntilActivated()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent<LifecycleProbe>();
        // A whole frame passes while the object is inactive, which shows that creation waits for
        // activation and not just for the next step.
        host.Step();
        Assert.Empty(Journal);

        obj.SetActive(true);
        Assert.Equal(["probe.create", "probe.enable"], Journal);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingEnablesWithoutSecondCreateOrStart()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<LifecycleProbe>();
        // This frame uses up create, enable and start, so any of them showing up after the clear
        // would be a second call.
        host.Step();
        Journal.Clear();

        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();

        // Two frames ran but only one update and late pair is listed: the frame with the parent
        // inactive must add nothing for the child.
        Assert.Equal(["probe.disable", "probe.enable", "probe.update", "probe.late"], Journal);
    }

    [Fact]
    public void DisabledComponentIsCreatedButNotEnabledOrUpdated()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var probe = obj.AddComponent<LifecycleProbe>();
        // Set while the object is inactive, so the probe has not been enabled yet. Activation then
        // creates it, but enable and start wait until Enabled is true as well.
        probe.Enabled = false;
        obj.SetActive(true);
        host.Step();
        Assert.Equal(["probe.create"], Journal);

        probe.Enabled = true;
        host.Step();
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.update", "probe.late"], Journal);
    }

    [Fact]
    public void DestroyIsDeferredToEndOfFrameAndDisablesFirst()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<LifecycleProbe>();
        host.Step();
        Journal.Clear();

        SceneObject.Destroy(obj);
        // Destroy only queues the object. It still gets update and late in the coming frame, and
        // is disabled and destroyed after them.
        Assert.False(obj.IsDestroyed);
        host.Step();

        Assert.Equal(["probe.update", "probe.late", "probe.disable", "probe.destroyed"], Journal);
        Assert.True(obj.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.DoesNotContain(obj, World.Scenes.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingAParentWhoseChildIsPendingDestroyDestroysEachOnce(bool childAskedFirst)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        parent.AddComponent<LifecycleProbe>().Label = "parent";
        child.AddComponent<LifecycleProbe>().Label = "child";
        host.Step();
        Journal.Clear();

        // The child is due for destruction twice, by its own request and through its parent. Both
        // request orders are tried, and Assert.Single fails on a missing call as well as on a
        // doubled one.
        if (childAskedFirst) SceneObject.Destroy(child);
        SceneObject.Destroy(parent);
        if (!childAskedFirst) SceneObject.Destroy(child);
        host.Step();

        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        foreach (var label in new[] { "parent", "child" })
        {
            Assert.Single(Journal, label + ".disable");
            Assert.Single(Journal, label + ".destroyed");
            Assert.True(Journal.IndexOf(label + ".disable") < Journal.IndexOf(label + ".destroyed"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyAskedByADestroyCallIsDoneAtTheSameFrameEnd(bool victimIsComponent)
    {
        var victim = new SceneObject("victim");
        var victimProbe = victim.AddComponent<LifecycleProbe>();
        var doomed = new SceneObject("doomed").AddComponent<LifecycleProbe>();
        // This callback runs while the frame-end destruction is under way, so the request it makes
        // joins work already in progress. Only one step follows, so a request left for the next
        // frame would fail the test.
        doomed.InDestroyed = _ =>
        {
            if (victimIsComponent) Component.Destroy(victimProbe);
            else SceneObject.Destroy(victim);
        };
        host.Step();

        SceneObject.Destroy(doomed.SceneObject);
        host.Step();

        Assert.True(victimProbe.IsDestroyed);
    }

    [Fact]
    public void DestroyingAnotherObjectDuringUpdateIsSafe()
    {
        var victims = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var v = new SceneObject("v" + i);
            v.AddComponent<LifecycleProbe>().Label = "v" + i;
            victims.Add(v);
        }
        var killer = new SceneObject("killer").AddComponent<CallbackProbe>();
        killer.OnEveryFrame = () =>
        {
            // Removes the objects in the middle of the update pass, without waiting for the frame
            // end. The second step calls it again on objects already destroyed, which must not
            // fail either.
            foreach (var v in victims) SceneObject.DestroyImmediate(v);
        };
        host.Step();
        host.Step();

        Assert.All(victims, v => Assert.True(v.IsDestroyed));
        // Late calls come after updates, so whichever order the updates ran in, no victim may get
        // as far as late.
        Assert.Equal(0, Journal.Count(l => l.EndsWith(".late")));
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        var obj = new SceneObject("a");
        var adder = obj.AddComponent<CallbackProbe>();
        adder.OnEveryFrame = () =>
        {
            // The null check keeps this to one probe; without it each frame would add another.
            if (obj.GetComponent<LifecycleProbe>() == null) obj.AddComponent<LifecycleProbe>();
        };
        host.Step();
        // The probe is created and enabled inside the running update, yet gets no start, update or
        // late until the next frame.
        Assert.Equal(["probe.create", "probe.enable"], Journal);
        host.Step();
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.update", "probe.late"], Journal);
    }

    [Fact]
    public void MethodsNamedLikeEngineCallsWithOtherParametersDoNotConfuseTheEngine()
    {
        var hooks = new SceneObject("a").AddComponent<OverloadedHooks>();
        host.Step();
        // One entry means that only the parameterless override was called; a call to either
        // overload would have added an "own" line.
        Assert.Equal(["update"], hooks.Calls);
    }

    [Fact]
    public void ErrorInOneUpdateIsLoggedAndOthersStillRun()
    {
        // The exception must be caught around the single component's update, so that the good
        // object still gets its turn and the text "boom" reaches the error log.
        new SceneObject("bad").AddComponent<CallbackProbe>().OnEveryFrame = () => throw new InvalidOperationException("boom");
        new SceneObject("good").AddComponent<LifecycleProbe>();
        host.Step();
        Assert.Contains("probe.update", Journal);
        Assert.Contains(host.Captured.Messages(Sward.Engine.Logging.LogLevel.Error), m => m.Contains("boom"));
    }
}

public class OverloadedHooks : Component
{
    public readonly List<string> Calls = [];

    protected internal override void OnUpdate() => Calls.Add("update");

    // Same names as engine calls, other parameters: plain methods of the game's own.
    public void OnUpdate(int frames) => Calls.Add("own update " + frames);

    public void OnTriggerEnter(string name) => Calls.Add("own trigger " + name);
}

public class CallbackProbe : Component
{
    /// <summary>
    /// Runs once per update of this component; while it is null the update does nothing.
    /// </summary>
    public Action? OnEveryFrame;

    protected internal override void OnUpdate() => OnEveryFrame?.Invoke();
}
