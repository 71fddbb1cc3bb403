/*
 * Checks transform maths and hierarchy: Euler angles, world and local placement under parents,
 * sibling order, path lookup and which objects outlive a scene load. Most tests set up a few
 * objects by hand and compare vectors through Near, which allows for rounding. Two tests instead
 * make 400 seeded random changes to a tree of six nodes and compare with Recomputed, which works
 * out a placement from local values and parents alone. Each test has its own host, created before
 * its objects and disposed after it.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by straight distance and does not wrap angles, so 0 and 359.99 degrees count as far
    /// apart. Rounding is accepted up to, but not including, the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles are in degrees, and an unrotated object faces +Z. Yaw 180 therefore gives (0, 0, -1),
    /// and a positive pitch of 90 points straight down.
    /// </summary>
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

    /// <summary>
    /// The pitches stay within 90 degrees of level (350 is 10 degrees the other way). Past straight
    /// up or down the same rotation has a second set of angles, so the numbers put in need not be
    /// the ones read back.
    /// </summary>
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
        // The parent's scale of 2 turns local (0, 0, 1) into (0, 0, 2), its yaw of 90 turns that
        // into (2, 0, 0), and its position adds 10 on X, giving 12.
        Near(new Vector3(12, 0, 0), keepLocal.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 1, 1)]
    [InlineData(0, 90, 0, 2, 2, 2)]
    [InlineData(30, 45, 60, 0.5f, 0.5f, 0.5f)]
    [InlineData(0, 0, 0, 1, 3, 0.25f)]
    [InlineData(0, 180, 0, 2, 3, 4)]
    public void SetParentKeepingWorldPlacementKeepsPositionRotationAndScale(float rx, float ry, float rz, float sx, float sy, float sz)
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(3, -2, 7);
        parent.Transform.EulerAngles = new Vector3(rx, ry, rz);
        parent.Transform.LocalScale = new Vector3(sx, sy, sz);
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.EulerAngles = new Vector3(0, 30, 0);
        obj.Transform.LocalScale = new Vector3(2, 2, 2);
        // Taken before reparenting, so the rotation is compared as a direction and not as angles
        // that might wrap.
        var forward = obj.Transform.Forward;

        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: true);

        Near(new Vector3(1, 2, 3), obj.Transform.Position);
        Near(forward, obj.Transform.Forward);
        Near(new Vector3(2, 2, 2), obj.Transform.LossyScale);
        // A root's local position is its world position, so detaching in place must write the
        // world value back into LocalPosition.
        obj.Transform.SetParent(null, keepWorldPlacement: true);
        Near(new Vector3(1, 2, 3), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// A zero scale cannot be undone by division: the result would be infinite or not a number, and
    /// would stay in the local position after the parent regrows. The cases flatten all axes, X
    /// alone and Y alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 1)]
    public void PositionSetUnderAFlattenedParentStaysFiniteAndHoldsOnceTheParentRegrows(float sx, float sy, float sz)
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(sx, sy, sz);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);

        child.Transform.Position = new Vector3(1, 2, 3);
        var local = child.Transform.LocalPosition;
        Assert.True(float.IsFinite(local.X) && float.IsFinite(local.Y) && float.IsFinite(local.Z), $"local position {local}");

        parent.Transform.LocalScale = Vector3.One;
        // The parent stands at (10, 0, 0) without rotation, so at scale one the child needs local
        // (-9, 2, 3) to be at (1, 2, 3). That must hold on the flattened axes too.
        Near(new Vector3(1, 2, 3), child.Transform.Position);
    }

    [Fact]
    public void WorldPlacementFollowsEveryChangeAboveIt()
    {
        // Random moves, turns, scalings and reparentings, each checked against placements recomputed from scratch.
        var random = new Random(7);
        var nodes = new SceneObject[6];
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new SceneObject("n" + i);
            // The parent is picked among nodes already made, so the starting tree has no loops and
            // node 0 is its root.
            if (i > 0) nodes[i].Transform.SetParent(nodes[random.Next(i)].Transform, false);
        }
        for (int step = 0; step < 400; step++)
        {
            var t = nodes[random.Next(nodes.Length)].Transform;
            switch (random.Next(5))
            {
                case 0: t.LocalPosition = RandomVector(random, 5); break;
                case 1: t.LocalEulerAngles = RandomVector(random, 180); break;
                // One factor from 0.5 up to 2.5 is used for all three axes, so the scale is never
                // zero or uneven.
                case 2: t.LocalScale = new Vector3(0.5f + random.NextSingle() * 2); break;
                case 3:
                    var parent = nodes[random.Next(nodes.Length)].Transform;
                    // Skips a parent that lies below t, since that would close a loop. The coin
                    // toss covers both ways of reparenting: keeping world placement and keeping
                    // local values.
                    if (!parent.IsChildOf(t)) t.SetParent(parent, random.Next(2) == 0);
                    break;
                default: t.Position = RandomVector(random, 5); break;
            }
            // Reads a random node, not the one just changed, so a node whose placement was read
            // earlier must still notice later changes to its ancestors. The wider tolerance leaves
            // room for rounding along the chain of parents.
            var probe = nodes[random.Next(nodes.Length)].Transform;
            Near(Recomputed(probe).Translation, probe.Position, 1e-2f);
        }
    }

    [Fact]
    public void TransformCarryingCollidersIsToldOfEveryMoveSinceItsPlacementWasLastRead()
    {
        // Random changes anywhere in the tree; like the physics world, the listener reads the placement now and then.
        var random = new Random(11);
        var nodes = new SceneObject[6];
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new SceneObject("n" + i);
            if (i > 0) nodes[i].Transform.SetParent(nodes[i - 1].Transform, false);
        }
        // The nodes start as a single chain, so this one has four ancestors whose changes move it
        // and one child whose changes do not.
        var carrier = nodes[4].Transform;
        bool told = false;
        var previous = Transform.ColliderMoved;
        // The comparison is done before the |=, so reports about other transforms are ignored and
        // the flag, once true, stays true until it is reset below. The handler is static, so the
        // previous one is put back in the finally block; otherwise this closure would outlive the
        // test.
        Transform.ColliderMoved = t => told |= t == carrier;
        // Raised by hand so that the transform counts as carrying a collider without one being
        // built; the finally block lowers it again.
        carrier.ColliderCount++;
        try
        {
            var lastRead = carrier.Position;
            for (int step = 0; step < 400; step++)
            {
                var t = nodes[random.Next(nodes.Length)].Transform;
                switch (random.Next(4))
                {
                    case 0: t.LocalPosition = RandomVector(random, 5); break;
                    case 1: t.LocalEulerAngles = RandomVector(random, 180); break;
                    case 2: t.LocalScale = new Vector3(0.5f + random.NextSingle() * 2); break;
                    default:
                        // One time in three the node becomes a root; otherwise it may move under
                        // any node that is not below it.
                        var parent = random.Next(3) == 0 ? null : nodes[random.Next(nodes.Length)].Transform;
                        if (parent == null || !parent.IsChildOf(t)) t.SetParent(parent, random.Next(2) == 0);
                        break;
                }
                // Uses Recomputed because reading carrier.Position would itself count as a read
                // and disturb what is being tested. One report is enough for any number of moves
                // between reads, and a report without a move is allowed.
                if (Vector3.Distance(Recomputed(carrier).Translation, lastRead) > 1e-4f) Assert.True(told, $"step {step}: moved without a word");
                if (random.Next(2) == 0)
                {
                    lastRead = carrier.Position;
                    told = false;
                }
            }
        }
        finally
        {
            carrier.ColliderCount--;
            Transform.ColliderMoved = previous;
        }
    }

    /// <summary>
    /// NextSingle gives 0 up to 1, stretched to -1 up to 1 and then by range: with range 5, a draw
    /// of 0.75 gives 2.5.
    /// </summary>
    private static Vector3 RandomVector(Random random, float range) =>
        new((random.NextSingle() * 2 - 1) * range, (random.NextSingle() * 2 - 1) * range, (random.NextSingle() * 2 - 1) * range);

    /// <summary>
    /// System.Numerics applies the leftmost matrix first, so a point is scaled, turned, moved and
    /// then carried through the parent's matrix. Swapping factors would give a different placement.
    /// The recursion ends at a root.
    /// </summary>
    private static Matrix4x4 Recomputed(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * Recomputed(t.Parent);
    }

    [Fact]
    public void WorldRotationSetUnderATurnedParentReadsBack()
    {
        var parent = new SceneObject("p");
        parent.Transform.EulerAngles = new Vector3(10, 70, 20);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);

        // The child must store a local rotation that cancels the parent's turn, so its local
        // angles differ from the world angles set here.
        child.Transform.EulerAngles = new Vector3(0, 200, 0);

        Near(new Vector3(0, 200, 0), child.Transform.EulerAngles, 0.05f);
    }

    /// <summary>
    /// At a pitch of 90 or 270, yaw and roll turn about the same line, so many angle sets describe
    /// one rotation and comparing numbers would fail. The test converts back to a quaternion and
    /// compares where forward and up end up, which together fix the rotation.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0)]
    [InlineData(270, 0, 0)]
    [InlineData(90, 45, 0)]
    [InlineData(89.99f, 10, 20)]
    [InlineData(45, 300, 170)]
    [InlineData(180, 0, 0)]
    public void EulerAnglesReadBackAsTheSameRotationAlsoAtStraightUpOrDown(float x, float y, float z)
    {
        var q = EulerAngles3.ToQuaternion(new Vector3(x, y, z));
        var angles = EulerAngles3.FromQuaternion(q);
        var back = EulerAngles3.ToQuaternion(angles);

        Assert.All([angles.X, angles.Y, angles.Z], a => Assert.InRange(a, 0f, 360f));
        Near(Vector3.Transform(Vector3.UnitZ, q), Vector3.Transform(Vector3.UnitZ, back));
        Near(Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitY, back));
    }

    [Fact]
    public void LookAtTurnsForwardTowardsAPointWithUpKeptUpward()
    {
        var obj = new SceneObject();
        obj.Transform.Position = new Vector3(1, 5, 1);

        // From (1, 5, 1) to (1, 0, 6) the direction is (0, -5, 5). It has no X part, so Right
        // stays on +X.
        obj.Transform.LookAt(new Vector3(1, 0, 6));
        Near(Vector3.Normalize(new Vector3(0, -5, 5)), obj.Transform.Forward);
        Assert.True(obj.Transform.Up.Y > 0);
        Near(Vector3.UnitX, obj.Transform.Right);

        // The target is straight below, so the view direction is parallel to world up and gives no
        // sideways axis. Only Forward is checked for that reason.
        obj.Transform.LookAt(new Vector3(1, -3, 1));
        Near(-Vector3.UnitY, obj.Transform.Forward);
    }

    [Fact]
    public void RotateTurnsAboutOwnAxesAndRotateAroundSwingsAboutAWorldPoint()
    {
        var obj = new SceneObject();
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        // After the yaw the object faces +X, and pitching about its own X axis tips it down. A
        // turn about the world X axis would leave Forward at +X.
        obj.Transform.Rotate(new Vector3(90, 0, 0));
        Near(-Vector3.UnitY, obj.Transform.Forward);

        var orbit = new SceneObject();
        orbit.Transform.Position = new Vector3(2, 1, 0);
        // A quarter turn about Y takes +X to -Z, so (2, 1, 0) goes to (0, 1, -2) with its height
        // unchanged. The object itself turns too, which swings Forward from +Z to +X.
        orbit.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 1, -2), orbit.Transform.Position);
        Near(Vector3.UnitX, orbit.Transform.Forward);
    }

    [Fact]
    public void DetachChildrenMakesThemRootsInPlace()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(4, 0, 0);
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.SetParent(parent.Transform, false);
        b.Transform.SetParent(parent.Transform, false);

        // Both children sit at local zero, so their world position is the parent's (4, 0, 0) and
        // must stay there. As roots they keep their former sibling order.
        parent.Transform.DetachChildren();

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(a.Transform.Parent);
        Near(new Vector3(4, 0, 0), b.Transform.Position);
        var roots = World.Scenes.ActiveScene.RootObjects;
        Assert.True(roots.ToList().IndexOf(a) < roots.ToList().IndexOf(b));
    }

    [Fact]
    public void MovingParentMovesChildWorldPosition()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        // This read comes before the parent moves, so a world position remembered from here would
        // show up as wrong in the second check.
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
        // An object called deep exists, but under b, so the lookup must follow each step of the
        // path and not search by name alone.
        Assert.Null(root.Find("a/deep"));

        // The order goes from a, b to b, a here, then to a, b with the index set to 1, and back to
        // b, a when a is made last.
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

        // No Step follows, so the dropped object must be destroyed by the load itself and not at a
        // later frame end.
        Assert.True(World.Scenes.LoadScene("Next"));

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Contains(World.Scenes.ActiveScene.RootObjects, o => o.Name == "fresh");
    }
}
