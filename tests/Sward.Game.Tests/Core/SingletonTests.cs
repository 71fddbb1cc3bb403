/*
 * Covers the two singleton bases: `Singleton` for plain classes and `SingletonComponent` for
 * components on scene objects. A component instance is looked up in the scenes first and created
 * only when none is found, and a second one removes itself with a warning unless the type
 * overrides its creation step. Small nested types serve as subjects, next to two real platform
 * services.
 */
namespace Sward.Game.Tests.Core;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Platform;

public sealed class SingletonTests : GameTestBase
{
    public sealed class CountingManager : Singleton<CountingManager>
    {
        /// <summary>
        /// Static, so it outlives a single test and has to be set to 0 before counting.
        /// </summary>
        public static int Constructed;

        public CountingManager() => Constructed++;
    }

    public sealed class ProbeRunner : SingletonComponent<ProbeRunner>
    {
    }

    /// <summary>Replaces the duplicate check, as the entry component does.</summary>
    public sealed class TolerantRunner : SingletonComponent<TolerantRunner>
    {
        protected override void OnSingletonCreate() { }
    }

    [Fact]
    public void APlainSingletonIsConstructedOnceOnFirstAccess()
    {
        CountingManager.Constructed = 0;
        var first = CountingManager.Instance;
        Assert.Same(first, CountingManager.Instance);
        Assert.Equal(1, CountingManager.Constructed);
    }

    [Fact]
    public void AComponentSingletonWithNoneInTheScenesIsMadeOnAnObjectNamedAfterTheType()
    {
        var runner = ProbeRunner.Instance;

        Assert.Equal("ProbeRunner", runner.SceneObject.Name);
        // The object made on demand goes into the active scene, so it is not kept across loads by
        // itself.
        Assert.Same(World.Scenes.ActiveScene, runner.SceneObject.Scene);
        Assert.Same(runner, ProbeRunner.Instance);
        Assert.Single(World.Scenes.ActiveScene.RootObjects);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void AComponentAlreadyInTheSceneIsTheInstance()
    {
        var placed = new SceneObject("Launch").AddComponent<ProbeRunner>();
        Assert.Same(placed, ProbeRunner.Instance);
        // Still one root object: reading the instance found the placed component and did not
        // create another.
        Assert.Single(World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void ASecondComponentDestroysItselfAndItsObjectWithAWarning()
    {
        var first = new SceneObject("a").AddComponent<ProbeRunner>();
        var duplicateObject = new SceneObject("b");
        duplicateObject.AddComponent<ProbeRunner>();
        // The duplicate is gone only after a frame has been stepped, so the checks have to come
        // after it.
        Host.Step();

        Assert.True(duplicateObject.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, ProbeRunner.Instance);
        Assert.Equal(["has instance destory ProbeRunner"], Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ASecondPlatformServiceDestroysItselfAndTheFirstStaysKeptAcrossLoads()
    {
        // Reading both instances first makes them the established ones, so the components added
        // below are the duplicates.
        var analytics = LocalAnalytics.Instance;
        var network = SimulatedAdNetwork.Instance;
        var second = new SceneObject("b");
        second.AddComponent<LocalAnalytics>();
        second.AddComponent<SimulatedAdNetwork>();
        Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(analytics, LocalAnalytics.Instance);
        Assert.Same(network, SimulatedAdNetwork.Instance);
        // Unlike the plain probe, this service moves its object to the persistent scene, where a
        // scene load does not remove it.
        Assert.Same(World.Scenes.PersistentScene, analytics.SceneObject.Scene);
        Assert.Contains("has instance destory LocalAnalytics", Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ADestroyedInstanceIsReplacedByTheNextOneFound()
    {
        var first = new SceneObject("a").AddComponent<ProbeRunner>();
        Assert.Same(first, ProbeRunner.Instance);
        // Destroys at once instead of at the end of a frame, so the next component does not meet a
        // living instance and is not treated as a duplicate.
        SceneObject.DestroyImmediate(first.SceneObject);

        var second = new SceneObject("b").AddComponent<ProbeRunner>();
        Assert.Same(second, ProbeRunner.Instance);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void ADerivedCreationStepReplacesTheDuplicateCheck()
    {
        // With the check overridden to do nothing, both components live on and no warning is
        // logged.
        new SceneObject("a").AddComponent<TolerantRunner>();
        var other = new SceneObject("b");
        other.AddComponent<TolerantRunner>();
        Host.Step();

        Assert.False(other.IsDestroyed);
        Assert.Empty(Captured.Lines);
    }
}
