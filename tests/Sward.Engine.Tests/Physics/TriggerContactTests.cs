/*
 * Checks when trigger enter and exit events are told, to whom and how often. Tests place colliders
 * with the Bodies helpers, attach recorders that log events as text, change something, and run
 * PhysicsFrame, since contacts are reported in the physics step and not at the moment of the
 * change. Recorders must be attached before the step whose events they should hear. The last test
 * goes beyond the log and compares the recorder's set of touching colliders with a direct shape
 * test after each step.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A frame that runs exactly one physics step.</summary>
    private void PhysicsFrame() => host.Step(0.02f);

    [Fact]
    public void EnterAndExitAreToldToEnabledHandlersOnBothObjectsInThePhysicsStep()
    {
        var zone = Bodies.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneRecorder = zone.Recorder();
        // A second recorder on the same object, switched off, shows that each handler's own
        // enabled state counts and not just the object's.
        var silenced = zone.SceneObject.AddComponent<TriggerRecorder>();
        silenced.Enabled = false;
        var ball = Bodies.Sphere("ball", new Vector3(5, 0, 0), 0.5f);
        var ballRecorder = ball.Recorder();
        PhysicsFrame();

        // The ball now reaches in to x 0.7 while the zone extends to 1, so they overlap. The empty
        // log on the next line shows that moving alone tells nothing.
        ball.Transform.Position = new Vector3(1.2f, 0, 0);
        Assert.Empty(zoneRecorder.Events);
        PhysicsFrame();
        // The contact is held for a second step, which must not add another enter.
        PhysicsFrame();
        ball.Transform.Position = new Vector3(5, 0, 0);
        PhysicsFrame();

        Assert.Equal(["enter ball", "exit ball"], zoneRecorder.Events);
        Assert.Equal(["enter zone", "exit zone"], ballRecorder.Events);
        Assert.Empty(silenced.Events);
    }

    [Fact]
    public void TwoSolidsNeverReport()
    {
        var a = Bodies.Sphere("a", Vector3.Zero, 1f).Recorder();
        var b = Bodies.Box("b", new Vector3(0.5f, 0, 0), Vector3.One).Recorder();
        PhysicsFrame();
        // The move keeps the two overlapping but gives the physics a changed pair to look at
        // again. Neither is a trigger, so there is still nothing to tell.
        a.Transform.Position = new Vector3(0.2f, 0, 0);
        PhysicsFrame();

        Assert.Empty(a.Events);
        Assert.Empty(b.Events);
    }

    /// <summary>
    /// Each text selects a branch in the switch of the test below. A new entry needs its own
    /// branch, or the item stays in place and the expected exit never comes.
    /// </summary>
    public static TheoryData<string> WaysToLeave => ["disable collider", "deactivate object", "deactivate parent", "destroy object", "destroy object now", "destroy collider now"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void ExitIsToldOnceWhenOneSideStopsExisting(string how)
    {
        // The parent exists so that one case can switch the item off from above, without touching
        // the item's own object.
        var parent = new SceneObject("parent");
        var item = Bodies.Sphere("item", Vector3.Zero, 0.3f, trigger: true);
        item.Transform.SetParent(parent.Transform);
        var itemRecorder = item.Recorder();
        var probe = Bodies.Sphere("probe", new Vector3(0.4f, 0, 0), 0.3f).Recorder();
        PhysicsFrame();
        // The contact must exist before one side is removed, otherwise there would be no exit to
        // look for.
        Assert.Equal(["enter item"], probe.Events);

        switch (how)
        {
            case "disable collider": item.Enabled = false; break;
            case "deactivate object": item.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": SceneObject.Destroy(item.SceneObject); break;
            case "destroy object now": SceneObject.DestroyImmediate(item.SceneObject); break;
            case "destroy collider now": Component.DestroyImmediate(item); break;
        }
        PhysicsFrame();
        // The second step would expose an exit that is told again.
        PhysicsFrame();

        Assert.Equal(["enter item", "exit item"], probe.Events);
        // The item's own handler hears of the exit only while it is still enabled on an active object.
        string[] expectedOwn = how is "disable collider" or "destroy collider now" ? ["enter probe", "exit probe"] : ["enter probe"];
        Assert.Equal(expectedOwn, itemRecorder.Events);
    }

    [Fact]
    public void ReEnablingWhileStillOverlappingEntersAgain()
    {
        var item = Bodies.Sphere("item", Vector3.Zero, 0.3f, trigger: true);
        var probe = Bodies.Sphere("probe", new Vector3(0.4f, 0, 0), 0.3f).Recorder();
        PhysicsFrame();

        // Off and on between two steps still ends the old contact: the next step tells an exit and
        // then a new enter. With a step in between, as below, the two fall into separate steps.
        // That gives five events in all.
        item.Enabled = false;
        item.Enabled = true;
        PhysicsFrame();
        item.SceneObject.SetActive(false);
        PhysicsFrame();
        item.SceneObject.SetActive(true);
        PhysicsFrame();

        Assert.Equal(["enter item", "exit item", "enter item", "exit item", "enter item"], probe.Events);
    }

    [Fact]
    public void ASphereGrowingAtRunTimeStartsTouchingAndShrinkingStops()
    {
        var collector = Bodies.Sphere("collector", Vector3.Zero, 0.6f, trigger: true);
        var recorder = collector.Recorder();
        // The grass starts at x 1.85, beyond a radius of 0.6 and within 2.5. Both colliders are
        // triggers, and such a pair reports as well.
        Bodies.Sphere("grass", new Vector3(2f, 0, 0), 0.15f, trigger: true);
        PhysicsFrame();
        Assert.Empty(recorder.Events);

        collector.Radius = 2.5f;
        PhysicsFrame();
        Assert.Equal(["enter grass"], recorder.Events);

        collector.Radius = 0.6f;
        PhysicsFrame();
        Assert.Equal(["enter grass", "exit grass"], recorder.Events);
    }

    [Fact]
    public void ScaleOfTheObjectAndItsParentsSizesTheShape()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var ball = Bodies.Sphere("ball", new Vector3(1.4f, 0, 0), 0.5f, trigger: true);
        // Without keeping the world placement, 1.4 is read as a local position and the parent's
        // scale applies to it.
        ball.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        // Local x 1.4 under a parent scaled 2 sits at world x 2.8 with radius 1: it reaches from 1.8 to 3.8.
        var near = Bodies.Sphere("near", new Vector3(1.6f, 0, 0), 0.3f).Recorder();
        // The near ball reaches x 1.9, past the edge at 1.8, while the far one starts at 3.9, just
        // beyond 3.8. A wrong scale of position or radius would show in one of them.
        var far = Bodies.Sphere("far", new Vector3(4.2f, 0, 0), 0.3f).Recorder();
        PhysicsFrame();

        Assert.Equal(["enter ball"], near.Events);
        Assert.Empty(far.Events);
    }

    [Fact]
    public void MovingAParentCarriesItsChildsColliderIntoContact()
    {
        var character = new SceneObject("character");
        var probe = Bodies.Sphere("probe", new Vector3(0, 0, 1), 0.3f, trigger: true);
        probe.Transform.SetParent(character.Transform);
        var recorder = probe.Recorder();
        Bodies.Box("rock", new Vector3(0, 0, 6), Vector3.One);
        PhysicsFrame();

        // Only the parent moves. The probe stays one unit ahead of it, so it lands at z 5.5, right
        // on the rock's near face.
        character.Transform.Position = new Vector3(0, 0, 4.5f);
        PhysicsFrame();

        Assert.Equal(["enter rock"], recorder.Events);
    }

    [Fact]
    public void CollidersOfOneBodyNeverTouchEachOther()
    {
        var character = Bodies.Character("character", Vector3.Zero);
        var probe = Bodies.Sphere("probe", new Vector3(0, 0, 0.3f), 0.3f, trigger: true);
        // The probe is a child and the next trigger sits on the character's own object, so both
        // ways of belonging to one body are covered. All of them are near the origin, yet only the
        // ground may be reported.
        probe.Transform.SetParent(character.Transform);
        var ownTrigger = character.SceneObject.AddComponent<SphereCollider>();
        ownTrigger.IsTrigger = true;
        var probeRecorder = probe.Recorder();
        var characterRecorder = character.Recorder();
        // The ground's top is at y 0, so the probe, centred at that height, dips into it.
        Bodies.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        PhysicsFrame();

        Assert.Equal(["enter ground"], probeRecorder.Events);
        Assert.Equal(["enter ground"], characterRecorder.Events);
    }

    [Fact]
    public void AnInstantiatedCopyKeepsItsColliderSettings()
    {
        // The original stays 50 units away, so the enter event can come only from the copy.
        var original = Bodies.Sphere("grass", new Vector3(50, 0, 0), 0.15f, trigger: true);
        original.Center = new Vector3(0, 0.1f, 0);
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<SphereCollider>()!;
        copy.Transform.Position = Vector3.Zero;
        // The copy's sphere is centred at (0, 0.1, 0) through its offset. The probe is 0.2 away
        // and the radii add up to 0.25, so they touch.
        var probe = Bodies.Sphere("probe", new Vector3(0.2f, 0.1f, 0), 0.1f).Recorder();
        PhysicsFrame();

        Assert.True(copy.IsTrigger);
        Assert.Equal(0.15f, copy.Radius);
        Assert.Equal(["enter grass"], probe.Events);
    }

    /// <summary>Shapes of fixed size: sphere radius 0.5, unit box, capsule radius 0.5 height 2 (upright).</summary>
    [Theory]
    [InlineData("sphere", 0.99f, 0f, 0f, 0f, true)]
    [InlineData("sphere", 1.01f, 0f, 0f, 0f, false)]
    [InlineData("box", 0.8f, 0f, 0.8f, 0f, true)] // near the box's corner
    [InlineData("box", 0.9f, 0f, 0.9f, 0f, false)] // bounds overlap, the corner is just out of reach
    [InlineData("box", 0.8f, 0f, 0.8f, 45f, false)] // face of a turned box is farther than its bounds
    [InlineData("box", 0.6f, 0f, 0.6f, 45f, true)]
    [InlineData("capsule", 0f, 1.4f, 0f, 0f, true)] // over the rounded top
    [InlineData("capsule", 0f, 1.6f, 0f, 0f, false)]
    [InlineData("capsule", 0.99f, 0.4f, 0f, 0f, true)] // beside the straight part
    [InlineData("capsule", 1.01f, 0.4f, 0f, 0f, false)]
    public void ASphereTouchesEachShapeExactlyWhereItsSurfaceIs(string shape, float x, float y, float z, float yaw, bool touches)
    {
        // Beside the box, a ball at 0.8 is 0.42 from the corner at 0.5 and touches, while at 0.9
        // it is 0.57 away and does not. Turned by 45 degrees, the box shows a face 0.5 from its
        // centre: a ball at 0.8 on both axes is 1.13 out, leaving 0.63, and at 0.6 it is 0.85 out,
        // leaving 0.35.
        Collider target = shape switch
        {
            "sphere" => Bodies.Sphere("target", Vector3.Zero, 0.5f, trigger: true),
            "box" => Bodies.Box("target", Vector3.Zero, Vector3.One, trigger: true, yawDegrees: yaw),
            _ => Bodies.Capsule("target", Vector3.Zero, 0.5f, 2f, trigger: true),
        };
        var recorder = target.Recorder();
        // The ball is solid and the target a trigger; one trigger in the pair is enough for a
        // report.
        Bodies.Sphere("ball", new Vector3(x, y, z), 0.5f);
        PhysicsFrame();

        Assert.Equal(touches, recorder.Events.Count == 1);
    }

    [Theory]
    [InlineData(0.8f, 0.8f, 0f, true)]
    [InlineData(0.9f, 0.9f, 0f, false)] // bounds overlap; the turned box's face separates them
    [InlineData(1.35f, 0f, 45f, true)] // two diamonds meeting tip to tip
    [InlineData(1.45f, 0f, 45f, false)]
    public void TwoBoxesTouchOnlyWhereNoFaceSeparatesThem(float x, float z, float yaw, bool touches)
    {
        // The turned box has a face 0.5 out along the diagonal. The other box's nearest corner is
        // 0.42 out when placed at 0.8, and 0.57 at 0.9. Two turned boxes each reach 0.707 along x,
        // so their tips meet at 1.414, between 1.35 and 1.45.
        var turned = Bodies.Box("turned", Vector3.Zero, Vector3.One, trigger: true, yawDegrees: 45f).Recorder();
        Bodies.Box("other", new Vector3(x, 0, z), Vector3.One, yawDegrees: yaw);
        PhysicsFrame();

        Assert.Equal(touches, turned.Events.Count == 1);
    }

    [Fact]
    public void AMoverAmongManyStaticsTouchesExactlyWhatBruteForceFinds()
    {
        // The seed is fixed, so a step and name from a failure message can be found again.
        var random = new Random(7);
        var statics = new List<Collider>();
        for (int i = 0; i < 600; i++)
        {
            var at = new Vector3(random.NextSingle() * 30f - 15f, random.NextSingle() * 0.6f - 0.3f, random.NextSingle() * 30f - 15f);
            // Spheres and boxes are triggers and capsules are solid. The mover is a trigger, so it
            // must report all three.
            statics.Add((i % 3) switch
            {
                0 => Bodies.Sphere($"s{i}", at, 0.1f + random.NextSingle() * 0.3f, trigger: true),
                1 => Bodies.Box($"s{i}", at, new Vector3(0.2f + random.NextSingle(), 0.3f, 0.2f + random.NextSingle() * 3f), trigger: true, yawDegrees: random.NextSingle() * 360f),
                _ => Bodies.Capsule($"s{i}", at, 0.2f, 1f),
            });
        }
        // One ground wider than the grid's column limit sits in the large list.
        statics.Add(Bodies.Box("ground", new Vector3(0, -0.6f, 0), new Vector3(40, 0.2f, 40)));
        var mover = Bodies.Sphere("mover", new Vector3(-14, 0, -14), 1f, trigger: true);
        var recorder = mover.Recorder();

        for (int step = 0; step < 300; step++)
        {
            float t = step / 300f;
            // The squared term bends the path away from the straight diagonal, and the sine lifts
            // and lowers the mover on its way.
            mover.Transform.Position = new Vector3(-14f + 28f * t, 0.2f * MathF.Sin(step * 0.3f), -14f + 28f * t * t);
            // The radius swings between 0.5 and 2, so contacts begin and end through size as well
            // as through movement.
            mover.Radius = 0.5f + 1.5f * MathF.Abs(MathF.Sin(step * 0.05f));
            PhysicsFrame();

            // Shapes are read after the step, so the direct test sees the same placement as the
            // recorded contacts.
            mover.ComputeWorldShape(out var moverShape);
            foreach (var other in statics)
            {
                other.ComputeWorldShape(out var otherShape);
                // Equality checks both directions: a missed contact fails, and so does one that
                // should have ended.
                Assert.True(ShapeOverlap.Overlaps(moverShape, otherShape) == recorder.Touching.Contains(other), $"step {step}, {other.Name}");
            }
        }
        Assert.Contains("enter ground", recorder.Events);
    }
}
