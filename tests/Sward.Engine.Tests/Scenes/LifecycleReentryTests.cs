/*
 * Checks that the engine reaches a consistent state when a lifecycle call itself changes the
 * objects being processed. Many tests build an inactive object with labelled probes, attach a
 * hook, and then activate, deactivate, destroy or step, so that the hook runs in the middle of the
 * engine's own work. They then read component state and the order or number of entries in the
 * static LifecycleProbe.Journal, which the constructor empties. Hooks have to be set before the
 * call they are meant to interrupt.
 */
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

/// <summary>Engine calls that activate, deactivate, destroy, add or toggle components from inside other engine calls.</summary>
public sealed class LifecycleReentryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LifecycleReentryTests() => LifecycleProbe.Journal.Clear();

    public void Dispose() => host.Dispose();

    private static List<string> Journal => LifecycleProbe.Journal;

    /// <summary>An inactive object with probes labelled a, b, c...; hooks can be set before it is activated.</summary>
    private static (SceneObject Obj, LifecycleProbe[] Probes) InactiveWithProbes(int count, string name = "obj")
    {
        var obj = new SceneObject(name);
        // Deactivated before any probe is added, so create and enable wait for the test's own
        // SetActive(true) and already carry the right label.
        obj.SetActive(false);
        var probes = new LifecycleProbe[count];
        for (int i = 0; i < count; i++)
        {
            probes[i] = obj.AddComponent<LifecycleProbe>();
            probes[i].Label = ((char)('a' + i)).ToString();
        }
        return (obj, probes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisableCallThatReactivatesLeavesEveryComponentEnabled(bool fromChild)
    {
        var (parent, parentProbes) = InactiveWithProbes(2, "parent");
        var (child, childProbes) = InactiveWithProbes(2, "child");
        child.Transform.SetParent(parent.Transform);
        // Sets only the child's own flag; the parent is still inactive, so all four probes come up
        // with the next line.
        child.SetActive(true);
        parent.SetActive(true);
        var reactivator = fromChild ? childProbes[0] : parentProbes[0];
        // Asks for the parent to be active again while its deactivation is still under way; the
        // later request must win for the whole tree, including the child.
        reactivator.InDisable = _ => parent.SetActive(true);

        parent.SetActive(false);

        Assert.True(parent.ActiveInHierarchy);
        Assert.True(child.ActiveInHierarchy);
        Assert.All(parentProbes.Concat(childProbes), p => Assert.True(p.IsActiveAndEnabled, p.Label + " is not enabled"));
    }

    [Fact]
    public void ChildMovingItselfAwayWhenEnabledLeavesNoSiblingBehind()
    {
        var elsewhere = new SceneObject("elsewhere");
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var children = new SceneObject[3];
        for (int i = 0; i < children.Length; i++)
        {
            children[i] = new SceneObject("c" + i);
            children[i].Transform.SetParent(parent.Transform);
        }
        // The first child leaves the parent's list while that list is being activated. With c0
        // gone, c1 slides to index 0, and a walk going on at index 1 would miss it.
        children[0].AddComponent<LifecycleProbe>().InEnable = p => p.Transform.SetParent(elsewhere.Transform);

        parent.SetActive(true);

        Assert.All(children, c => Assert.True(c.ActiveInHierarchy, c.Name + " stayed inactive"));
        Assert.Same(elsewhere.Transform, children[0].Transform.Parent);
    }

    [Theory]
    [InlineData(0, 0, "create")]
    [InlineData(0, 0, "enable")]
    [InlineData(1, 0, "enable")]
    [InlineData(0, 1, "enable")]
    public void ImmediateDestroyDuringActivationSkipsNoOtherComponent(int destroyer, int victim, string hook)
    {
        var (obj, probes) = InactiveWithProbes(3);
        // The cases cover a probe destroying itself, an earlier probe and a later one: (1, 0)
        // means b destroys a, (0, 1) means a destroys b.
        Action<LifecycleProbe> destroy = _ => Component.DestroyImmediate(probes[victim]);
        if (hook == "create") probes[destroyer].InCreate = destroy;
        else probes[destroyer].InEnable = destroy;

        obj.SetActive(true);

        for (int i = 0; i < probes.Length; i++)
        {
            if (i == victim) Assert.True(probes[i].IsDestroyed);
            else Assert.True(probes[i].IsActiveAndEnabled, probes[i].Label + " was skipped");
        }
        Assert.Equal(2, obj.Components.Count);
    }

    [Fact]
    public void ImmediateDestroyDuringDeactivationSkipsNoOtherComponent()
    {
        var (obj, probes) = InactiveWithProbes(3);
        obj.SetActive(true);
        probes[0].InDisable = p => Component.DestroyImmediate(p);
        Journal.Clear();

        obj.SetActive(false);

        Assert.All(probes, p => Assert.False(p.IsActiveAndEnabled, p.Label + " is still enabled"));
        // The first probe is destroyed inside its own disable call: it gets no second disable, and
        // b and c still get theirs.
        Assert.Equal(["a.disable", "a.destroyed", "b.disable", "c.disable"], Journal);
    }

    [Fact]
    public void DeactivatingItsOwnObjectAtCreationDefersEnableUntilReactivated()
    {
        var (obj, probes) = InactiveWithProbes(1);
        // Create runs once per component, so this hook does not fire on the second activation,
        // which can then go through to enable.
        probes[0].InCreate = p => p.SceneObject.SetActive(false);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(["a.create"], Journal);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.late"], Journal);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    public void DestroyAskedDuringCreationOrEnableRunsTheFrameThenDisablesAndDestroys(string hook)
    {
        var (obj, probes) = InactiveWithProbes(1);
        Action<LifecycleProbe> destroy = p => SceneObject.Destroy(p.SceneObject);
        if (hook == "create") probes[0].InCreate = destroy;
        else probes[0].InEnable = destroy;

        obj.SetActive(true);
        host.Step();

        // Unlike DestroyImmediate, Destroy takes effect later: the one frame stepped still runs
        // start, update and late before disable and destroyed.
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.late", "a.disable", "a.destroyed"], Journal);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void ComponentAddedAtCreationIsCreatedEnabledAndStartedOnce()
    {
        var (obj, probes) = InactiveWithProbes(1);
        // The added probe keeps its default label: it is created before AddComponent returns.
        probes[0].InCreate = p => p.SceneObject.AddComponent<LifecycleProbe>();

        // The added probe has no hook, so creation does not recurse; it must also get both frames,
        // neither missing its first nor running twice in one.
        obj.SetActive(true);
        host.StepFrames(2);

        foreach (var call in new[] { "create", "enable", "start" })
        {
            Assert.Single(Journal, "a." + call);
            Assert.Single(Journal, "probe." + call);
        }
        Assert.Equal(2, Journal.Count(l => l == "probe.update"));
    }

    public enum Toggle { ComponentFlag, ObjectActive }

    [Theory]
    [InlineData(Toggle.ComponentFlag, true)]
    [InlineData(Toggle.ComponentFlag, false)]
    [InlineData(Toggle.ObjectActive, true)]
    [InlineData(Toggle.ObjectActive, false)]
    public void ComponentToggledOffAndOnWithinAFrameUpdatesOncePerFrame(Toggle toggle, bool afterItsUpdate)
    {
        // Every-frame calls run in the order the components started.
        var target = new SceneObject("target");
        // Adding b before the toggler lets it update first and be toggled afterwards; otherwise
        // the toggler runs first and b is switched off and on before its turn.
        LifecycleProbe? probe = afterItsUpdate ? AddLabelled(target, "b") : null;
        var toggler = AddLabelled(new SceneObject("toggler"), "toggler");
        probe ??= AddLabelled(target, "b");
        // Starts both probes before the hook is set, which fixes their order.
        host.Step();
        toggler.InUpdate = _ =>
        {
            if (toggle == Toggle.ComponentFlag)
            {
                probe.Enabled = false;
                probe.Enabled = true;
            }
            else
            {
                target.SetActive(false);
                target.SetActive(true);
            }
        };
        Journal.Clear();

        host.StepFrames(3);

        Assert.Equal(3, Journal.Count(l => l == "b.update"));
        Assert.True(probe.IsActiveAndEnabled);
    }

    private static LifecycleProbe AddLabelled(SceneObject obj, string label)
    {
        // On an active object create and enable are logged as probe before the label is set, so
        // callers clear the journal before they check it.
        var probe = obj.AddComponent<LifecycleProbe>();
        probe.Label = label;
        return probe;
    }

    [Fact]
    public void ComponentDisabledBeforeItsFirstFrameStartsOnlyOnceEnabledAgain()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<LifecycleProbe>();
        probe.Enabled = false;
        probe.Enabled = true;
        // The flag ends off, so neither frame may start the component, although it has been
        // enabled twice by now.
        probe.Enabled = false;
        host.StepFrames(2);
        Assert.Equal(["probe.create", "probe.enable", "probe.disable", "probe.enable", "probe.disable"], Journal);

        Journal.Clear();
        probe.Enabled = true;
        host.StepFrames(2);
        Assert.Equal(["probe.enable", "probe.start", "probe.update", "probe.late", "probe.update", "probe.late"], Journal);
    }

    public enum DestroyStart { Component, Object, Child }

    [Theory]
    [InlineData(DestroyStart.Component)]
    [InlineData(DestroyStart.Object)]
    [InlineData(DestroyStart.Child)]
    public void DestroyCallThatDestroysItsOwnerNowRunsEveryDestroyCallOnce(DestroyStart start)
    {
        var parent = new SceneObject("parent");
        parent.AddComponent<LifecycleProbe>().Label = "parent";
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = AddLabelled(child, "child");
        // Destroys the owner again from within its own destroy call; in the Child case it destroys
        // the parent instead, whose tree contains the child already being destroyed.
        probe.InDestroyed = _ => SceneObject.DestroyImmediate(start == DestroyStart.Child ? parent : child);
        Journal.Clear();

        if (start == DestroyStart.Component) Component.DestroyImmediate(probe);
        else SceneObject.DestroyImmediate(child);

        Assert.Single(Journal, "child.destroyed");
        Assert.True(child.IsDestroyed);
        Assert.Equal(start == DestroyStart.Child, parent.IsDestroyed);
        if (start == DestroyStart.Child) Assert.Single(Journal, "parent.destroyed");
    }

    [Fact]
    public void ObjectDestroyedNowFromADisableCallDisablesEveryComponentBeforeItsDestroyCall()
    {
        var (obj, probes) = InactiveWithProbes(3);
        obj.SetActive(true);
        // Destroys the object while b and c still await their disable calls, which must reach them
        // before their destroy calls do.
        probes[0].InDisable = p => SceneObject.DestroyImmediate(p.SceneObject);
        Journal.Clear();

        obj.SetActive(false);

        Assert.True(obj.IsDestroyed);
        foreach (var p in probes)
        {
            Assert.Single(Journal, p.Label + ".disable");
            Assert.Single(Journal, p.Label + ".destroyed");
            // IndexOf gives -1 for a missing entry, which could satisfy this comparison; the two
            // Single checks above rule that out.
            Assert.True(Journal.IndexOf(p.Label + ".disable") < Journal.IndexOf(p.Label + ".destroyed"), string.Join(", ", Journal));
        }
    }
}
