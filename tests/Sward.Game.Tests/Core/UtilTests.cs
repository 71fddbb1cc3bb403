/*
 * Checks the `Util` helpers that find or add components, switch objects on and off, and set single
 * placement values. Lookups run on the small hierarchy built by `Tree`, the other tests on a lone
 * object. `Marker` serves as the component to find and also counts its enable and disable
 * callbacks, so a test can see whether a call really changed the active state.
 */
namespace Sward.Game.Tests.Core;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.Core;

public sealed class UtilTests : GameTestBase
{
    public sealed class Marker : Component
    {
        public int Enables;
        public int Disables;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }

    /// <summary>
    /// Builds Win/Root/imgCtrl with the marker on the leaf. Lookup paths start below the object
    /// passed in, so "Win" is not part of them.
    /// </summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("Win");
        var panel = new SceneObject("Root");
        panel.Transform.SetParent(root.Transform);
        var ctrl = new SceneObject("imgCtrl");
        ctrl.Transform.SetParent(panel.Transform);
        ctrl.AddComponent<Marker>();
        return root;
    }

    [Fact]
    public void ChildControlsAreFoundByPathOrGiveNothing()
    {
        var root = Tree();
        Assert.NotNull(Util.GetChildControl<Marker>(root, "Root/imgCtrl"));
        Assert.Null(Util.GetChildControl<Marker>(root, "Root/imgMissing"));
        // The object exists here but has no marker; that gives null just like a missing path, and
        // neither is logged.
        Assert.Null(Util.GetChildControl<Marker>(root, "Root"));
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void AddMissingComponentAddsOnlyWhenAbsent()
    {
        var obj = new SceneObject("o");
        var added = Util.AddMissingComponent<Marker>(obj);
        Assert.Same(added, Util.AddMissingComponent<Marker>(obj));
        // The cast selects the overload that takes a component, which must work on that
        // component's own object. A null component gives null.
        Assert.Same(added, Util.AddMissingComponent<Marker>((Component)added));
        Assert.Single(obj.Components);
        Assert.Null(Util.AddMissingComponent<Marker>((Component?)null));
    }

    [Fact]
    public void SetExtenActiveTouchesTheFlagOnlyWhenItDiffers()
    {
        var marker = new SceneObject("o").AddComponent<Marker>();
        // The object is already active, so the count stays at the one enable from adding the
        // marker.
        Util.SetExtenActive(marker.SceneObject, true);
        Assert.Equal((1, 0), (marker.Enables, marker.Disables));

        Util.SetExtenActive(marker.SceneObject, false);
        Util.SetExtenActive(marker.SceneObject, false);
        Assert.Equal((1, 1), (marker.Enables, marker.Disables));
        Assert.False(marker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PlacementSettersChangeOneValueAndKeepTheOthers()
    {
        var obj = new SceneObject("o");
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        Util.SetPosX(obj.Transform, 7);
        Util.SetPosZ(obj.Transform, 9);
        Assert.Equal(new Vector3(7, 2, 9), obj.Transform.LocalPosition);

        obj.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        Util.SetRotY(obj, 45);
        var angles = obj.Transform.LocalEulerAngles;
        // Angles are compared to three decimals, as they need not come back bit for bit.
        Assert.Equal(10, angles.X, 3);
        Assert.Equal(45, angles.Y, 3);
        Assert.Equal(30, angles.Z, 3);

        Util.SetScale(obj.Transform, 2);
        Assert.Equal(new Vector3(2), obj.Transform.LocalScale);
    }
}
