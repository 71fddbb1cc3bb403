/*
 * Checks what happens to objects in the scene tree when their parent, scene or active state
 * changes, and which of them the lookups return. xUnit builds a new instance for each test case,
 * so each one gets its own HeadlessHost, disposed after it. Tests set up SceneObject trees, act
 * through SetParent, LoadScene or the lookup methods, and then compare object state or the static
 * LifecycleProbe.Journal. Because the journal outlives an instance, the constructor empties it
 * before the test body runs.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

/// <summary>Reparenting across active states and scenes, objects kept across loads, and lookups in the tree.</summary>
public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public HierarchyTests() => LifecycleProbe.Journal.Clear();

    public void Dispose() => host.Dispose();

    private static List<string> Journal => LifecycleProbe.Journal;

    [Fact]
    public void ReparentingBetweenActiveAndInactiveParentsDisablesAndEnablesWithoutSecondCreation()
    {
        var active = new SceneObject("active");
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var moved = new SceneObject("moved");
        moved.AddComponent<LifecycleProbe>();
        host.Step();
        // Drops the create, enable and first-frame entries, including start, so the list below
        // holds only what the two moves and the second frame cause.
        Journal.Clear();

        moved.Transform.SetParent(inactive.Transform);
        Assert.False(moved.ActiveInHierarchy);
        moved.Transform.SetParent(active.Transform);
        host.Step();

        // No create or start appears: both ran before the journal was cleared, and re-enabling
        // must not repeat them.
        Assert.Equal(["probe.disable", "probe.enable", "probe.update", "probe.late"], Journal);
    }

    [Fact]
    public void ObjectMadeUnderAnInactiveParentIsCreatedWhenMovedUnderAnActiveOne()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var moved = new SceneObject("moved");
        moved.Transform.SetParent(inactive.Transform);
        moved.AddComponent<LifecycleProbe>();
        Assert.Empty(Journal);

        // A null parent makes the object a root, so nothing inactive stands above it; create and
        // enable must follow at once, with no frame stepped.
        moved.Transform.SetParent(null);

        Assert.Equal(["probe.create", "probe.enable"], Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectBelongsToTheSceneOfItsNewParentAcrossASceneLoad(bool movedUnderKeptRoot)
    {
        World.Scenes.Register("Next", () => { });
        var kept = new SceneObject("kept");
        kept.KeepAcrossSceneLoads();
        var local = new SceneObject("local");
        var moved = new SceneObject("moved");
        // The true case starts as a root of the active scene and goes under kept; the false case
        // starts under kept and goes under local, so only the last parent decides survival.
        if (!movedUnderKeptRoot) moved.Transform.SetParent(kept.Transform);

        moved.Transform.SetParent(movedUnderKeptRoot ? kept.Transform : local.Transform);
        World.Scenes.LoadScene("Next");

        Assert.Equal(movedUnderKeptRoot, !moved.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.True(local.IsDestroyed);
        if (movedUnderKeptRoot) Assert.Same(World.Scenes.PersistentScene, moved.Scene);
    }

    [Fact]
    public void ObjectMadeByADestroyCallWhileTheSceneUnloadsGoesWithTheScene()
    {
        World.Scenes.Register("Next", () => { });
        SceneObject? spawned = null;
        // The hook runs while the load is destroying the old scene, and ??= limits it to one new
        // object.
        new SceneObject("leaving").AddComponent<LifecycleProbe>().InDestroyed = _ => spawned ??= new SceneObject("spawned");

        World.Scenes.LoadScene("Next");

        Assert.NotNull(spawned);
        Assert.True(spawned.IsDestroyed);
        Assert.Empty(World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void KeepingAChildAcrossLoadsMakesItAKeptRootInPlace()
    {
        World.Scenes.Register("Next", () => { });
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);

        child.KeepAcrossSceneLoads();
        World.Scenes.LoadScene("Next");

        Assert.True(parent.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Null(child.Transform.Parent);
        Assert.Contains(child, World.Scenes.PersistentScene.RootObjects);
        // The child's world position was (5, 0, 0) + (0, 1, 0) = (5, 1, 0); losing its parent must
        // not change it.
        Assert.Equal(new Vector3(5, 1, 0), child.Transform.Position);
    }

    private sealed class Marker : Component;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void ChildrenLookupsUnderAnInactiveParentAgreeAndRefillTheGivenList(bool includeInactive, int expected)
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var obj = new SceneObject("obj");
        obj.Transform.SetParent(inactive.Transform);
        obj.AddComponent<Marker>();
        var child = new SceneObject("child");
        child.Transform.SetParent(obj.Transform);
        child.AddComponent<Marker>();
        // The list starts with a stale marker, so expecting 0 or 2 entries also proves that the
        // call empties it before filling it.
        var results = new List<Marker> { new() };

        obj.GetComponentsInChildren(includeInactive, results);

        Assert.Equal(expected, results.Count);
        Assert.Equal(expected > 0, obj.GetComponentInChildren<Marker>(includeInactive) != null);
    }

    [Fact]
    public void ComponentsOfTheObjectAndOfItsParentsAreListedNearestFirstActiveOrNot()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        mid.Transform.SetParent(root.Transform);
        mid.SetActive(false);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        var rootMarker = root.AddComponent<Marker>();
        var midMarker = mid.AddComponent<Marker>();
        var leafMarkers = new[] { leaf.AddComponent<Marker>(), leaf.AddComponent<Marker>() };
        leaf.AddComponent<LifecycleProbe>();
        var results = new List<Marker> { new() };

        Assert.Equal(leafMarkers, leaf.GetComponents(results));
        // The walk goes upward: both leaf markers in the order added, then mid, then root. The
        // inactive mid hides neither itself nor leaf.
        Assert.Equal([leafMarkers[0], leafMarkers[1], midMarker, rootMarker], leaf.GetComponentsInParent(results));
    }

    [Fact]
    public void ObjectsAreFoundByPathFromTheRootsOfTheLoadedScenes()
    {
        // The inactive root comes first under the same name, so Find has to pass over it to reach
        // the active one.
        var hidden = new SceneObject("UIRoot");
        hidden.SetActive(false);
        var ui = new SceneObject("UIRoot");
        var canvas = new SceneObject("Canvas");
        canvas.Transform.SetParent(ui.Transform);
        var kept = new SceneObject("Launch");
        kept.KeepAcrossSceneLoads();

        Assert.Same(ui, World.Scenes.Find("UIRoot"));
        Assert.Same(canvas, World.Scenes.Find("UIRoot/Canvas"));
        Assert.Same(kept, World.Scenes.Find("Launch"));
        // Canvas is a child, and a path must begin at a root.
        Assert.Null(World.Scenes.Find("Canvas"));
        canvas.SetActive(false);
        Assert.Null(World.Scenes.Find("UIRoot/Canvas"));
    }
}
