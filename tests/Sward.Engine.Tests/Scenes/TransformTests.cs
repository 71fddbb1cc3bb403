using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 270, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    public void YawNinetyFacesPlusXAndPitchTiltsForwardDown(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject();
        obj.Transform.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), obj.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 200, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 0)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        var obj = new SceneObject();
        obj.Transform.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), obj.Transform.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void NegativeYawIsReportedInZeroTo360()
    {
        var obj = new SceneObject();
        obj.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        Assert.Equal(270f, obj.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void SetParentKeepsWorldPlacementOrLocalValues()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var keepWorld = new SceneObject("w");
        keepWorld.Transform.LocalPosition = new Vector3(1, 2, 3);
        keepWorld.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        Near(new Vector3(1, 2, 3), keepWorld.Transform.Position);

        var keepLocal = new SceneObject("l");
        keepLocal.Transform.LocalPosition = new Vector3(0, 0, 1);
        keepLocal.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        Near(new Vector3(0, 0, 1), keepLocal.Transform.LocalPosition);
        Near(new Vector3(12, 0, 0), keepLocal.Transform.Position);
    }

    [Fact]
    public void MovingParentMovesChildWorldPosition()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        Near(new Vector3(0, 1, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(5, 0, 0);
        Near(new Vector3(5, 1, 0), child.Transform.Position);
    }

    [Fact]
    public void SiblingOrderAndPathLookup()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var deep = new SceneObject("deep");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        deep.Transform.SetParent(b.Transform);

        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("b/missing"));
        Assert.Null(root.Find("a/deep"));

        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        b.Transform.SetSiblingIndex(1);
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        a.Transform.SetAsLastSibling();
        Assert.Same(a.Transform, root.Transform.GetChild(1));
    }

    [Fact]
    public void ObjectKeptAcrossSceneLoadsSurvivesAndOthersAreDestroyed()
    {
        World.Scenes.Register("Next", () => new SceneObject("fresh"));
        var kept = new SceneObject("kept");
        kept.KeepAcrossSceneLoads();
        var dropped = new SceneObject("dropped");

        Assert.True(World.Scenes.LoadScene("Next"));

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Contains(World.Scenes.ActiveScene.RootObjects, o => o.Name == "fresh");
    }
}
