/*
 * Checks the two ray helpers of `ToolMgr` against box colliders placed by hand: `RayToPoint` casts
 * from a screen position through a camera and returns the hit point, and `Ray` casts from a
 * transform and returns the object hit. Both look only at the named layer and give null when
 * nothing is within the distance.
 */
namespace Sward.Game.Tests.Core;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Core;

public sealed class ToolMgrRayTests : GameTestBase
{
    private static SceneObject Box(string name, string layer, Vector3 position, bool trigger = false, float depth = 4)
    {
        var obj = new SceneObject(name) { Layer = PhysicsLayers.Define(layer) };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 1, depth);
        box.IsTrigger = trigger;
        return obj;
    }

    private static Camera DownCamera()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(0, 10, 0);
        // A quarter turn about X points the camera's forward axis, +Z, straight down.
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void RayToPointHitsOnlyTheNamedLayerWithinTheDistance()
    {
        Box("roof", "Roof", new Vector3(0, 5, 0), trigger: true);
        Box("ground", "Ground", Vector3.Zero);
        var camera = DownCamera();
        var centre = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);

        var point = ToolMgr.Instance.RayToPoint(centre, 100, "Ground", camera);
        Assert.NotNull(point);
        // The boxes are 1 high and centred on their position, so the ground's top is at 0.5. The
        // roof lies in between but is on another layer.
        Assert.Equal(0.5f, point.Value.Y, 3);

        Assert.Equal(5.5f, ToolMgr.Instance.RayToPoint(centre, 100, "Roof", camera)!.Value.Y, 3);
        // The ground's top is 9.5 below the camera, out of reach of a ray of length 5.
        Assert.Null(ToolMgr.Instance.RayToPoint(centre, 5, "Ground", camera));
        Assert.Null(ToolMgr.Instance.RayToPoint(centre, 100, "Water", camera));
    }

    [Fact]
    public void RayStartsHalfAUnitAboveTheTransform()
    {
        var wall = Box("wall", "Wall", new Vector3(0, 0.5f, 3), depth: 1);
        var probe = new SceneObject("probe").Transform;

        Assert.Same(wall, ToolMgr.Instance.Ray(probe, Vector3.UnitZ, 10, "Wall"));

        // From 0.5 higher the ray passes over the wall, whose top is at 1.
        probe.Position = new Vector3(0, 0.6f, 0);
        Assert.Null(ToolMgr.Instance.Ray(probe, Vector3.UnitZ, 10, "Wall"));
        // The wall's near face is at 3 - 0.5 = 2.5, beyond the distance of 2.
        Assert.Null(ToolMgr.Instance.Ray(new SceneObject("p2").Transform, Vector3.UnitZ, 2, "Wall"));
    }
}
