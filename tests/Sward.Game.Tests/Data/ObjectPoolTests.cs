/*
 * Checks `ObjectPool`, which clones objects from templates, takes them back and hands them out
 * again. `AddTemplate` registers a template in memory and counts in `builds` how often it is
 * built, which separates building a template from cloning it. Most tests get an object, recycle it
 * and get again, then compare identity, parent and placement. The flag on Get asks for the local
 * placement to be reset; the one on Recycle asks for a move back under the pool root.
 */
namespace Sward.Game.Tests.Data;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Data;

public sealed class ObjectPoolTests : GameTestBase
{
    private readonly Dictionary<string, int> builds = [];

    /// <summary>
    /// The base constructor runs before this one, so the pool is set up after the base class has
    /// done its own setup.
    /// </summary>
    public ObjectPoolTests() => Pool.Init();

    private static ObjectPool Pool => ObjectPool.Instance;

    private void AddTemplate(string path)
    {
        // Takes the part after the last slash: "Env/Road" gives "Road". Without a slash
        // LastIndexOf is -1, so the slice starts at 0 and keeps the whole path.
        string name = path[(path.LastIndexOf('/') + 1)..];
        World.Assets.RegisterTemplate("Templates/" + path, () =>
        {
            builds[path] = builds.GetValueOrDefault(path) + 1;
            var root = new SceneObject(name);
            // A position other than zero lets tests tell a kept placement from a reset one.
            root.Transform.LocalPosition = new Vector3(1, 2, 3);
            new SceneObject("child").Transform.SetParent(root.Transform, false);
            return root;
        });
    }

    [Fact]
    public void InitMakesThePoolRoot()
    {
        Assert.Equal("Pool", Pool.PoolTrans!.Name);
        Assert.Same(Pool.PoolTrans, Pool.GetTrans());
        Assert.Contains(Pool.PoolTrans.SceneObject, World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void FreshObjectsAreNamedCloneLiveUnderThePoolAndAreReusedFirstRecycledFirst()
    {
        AddTemplate("Env");
        var first = Pool.Get("Env", false);
        var second = Pool.Get("Env", false);

        Assert.NotSame(first, second);
        Assert.Equal(["Env(Clone)", "Env(Clone)"], new[] { first.Name, second.Name });
        Assert.Same(Pool.PoolTrans, first.Transform.Parent);
        Assert.NotNull(first.Find("child"));

        // Recycled in the opposite order to their creation, so the Gets below prove that the
        // object recycled first comes out first.
        Pool.Recycle(second, false);
        Pool.Recycle(first, false);
        Assert.False(second.ActiveSelf);

        Assert.Same(second, Pool.Get("Env", false));
        Assert.Same(first, Pool.Get("Env", false));
        // Both free objects are out again, so this makes a third clone, yet the template has been
        // built only once.
        Assert.NotSame(first, Pool.Get("Env", false));
        Assert.Equal(1, builds["Env"]);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void ARecycledObjectIsActivatedMovedUnderTheNewParentAndResetWhenAsked()
    {
        AddTemplate("Env");
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var obj = Pool.Get("Env", parent.Transform, false);
        // Without a reset the template's local position counts from the parent: (10,0,0) + (1,2,3)
        // = (11,2,3).
        Assert.Equal(new Vector3(11, 2, 3), obj.Transform.Position);
        obj.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        Pool.Recycle(obj, true);
        Assert.Same(Pool.PoolTrans, obj.Transform.Parent);
        // Moving back under the pool root keeps the world position, so it is still (11,2,3).
        Assert.Equal(new Vector3(11, 2, 3), obj.Transform.Position);

        // With the reset flag the reused object lands exactly on its new parent, with zero
        // position and no rotation.
        var again = Pool.Get("Env", parent.Transform, true);
        Assert.Same(obj, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(parent.Transform, again.Transform.Parent);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, again.Transform.LocalRotation);
    }

    [Fact]
    public void RecyclingWithoutResettingTheParentKeepsIt()
    {
        AddTemplate("Env");
        var parent = new SceneObject("parent");
        var obj = Pool.Get("Env", parent.Transform, false);
        Pool.Recycle(obj, false);
        Assert.Same(parent.Transform, obj.Transform.Parent);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void APathNamesTheFolderAndTemplatesAreCachedByNameOnly()
    {
        AddTemplate("Env/Road");
        AddTemplate("Other/Road");

        var road = Pool.Get("Env", "Road", false);
        // The template cache is keyed by "Road" alone, so this gets a clone of Env's template and
        // Other/Road is never built. Templates in different folders therefore need different
        // names.
        var fromOtherFolder = Pool.Get("Other", "Road", false);

        Assert.Equal("Road(Clone)", road.Name);
        Assert.Equal("Road(Clone)", fromOtherFolder.Name);
        Assert.Equal(1, builds["Env/Road"]);
        Assert.False(builds.ContainsKey("Other/Road"));
    }

    [Fact]
    public void AMissingTemplateLogsThrowsAndCachesNothing()
    {
        var failure = Assert.Throws<MissingTemplateException>(() => Pool.Get("Env", "Nope", false));
        Assert.Equal("Env/Nope", failure.TemplatePath);
        Assert.Equal(["Failed Load_UITemplate from Templates/Env/Nope"], Captured.Messages(LogLevel.Error));

        // Registered only after the failure; the Get that follows works because the failed lookup
        // was not remembered.
        AddTemplate("Env/Nope");
        Assert.Equal("Nope(Clone)", Pool.Get("Env", "Nope", false).Name);
    }

    [Fact]
    public void ClearForgetsFreeObjectsAndTemplatesWithoutDestroyingThem()
    {
        AddTemplate("Env");
        var obj = Pool.Get("Env", false);
        Pool.Recycle(obj, true);

        // `obj` was free and would have come back from the next Get. Clear only forgets it, and
        // the object itself lives on.
        Pool.Clear();
        var fresh = Pool.Get("Env", false);

        Assert.NotSame(obj, fresh);
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void AFreeObjectDestroyedMeanwhileIsNotHandedOut()
    {
        AddTemplate("Env");
        var parent = new SceneObject("parent");
        var doomed = Pool.Get("Env", parent.Transform, false);
        // Recycled without moving it, so it stays under `parent` and is destroyed along with it
        // while the pool still lists it as free. Get has to skip such entries.
        Pool.Recycle(doomed, false);
        SceneObject.DestroyImmediate(parent);

        var obj = Pool.Get("Env", false);
        Assert.NotSame(doomed, obj);
        Assert.False(obj.IsDestroyed);
    }
}
