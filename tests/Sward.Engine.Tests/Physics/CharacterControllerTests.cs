/*
 * Checks how CharacterController.Move treats the solids and triggers around it. A test places
 * bodies, asks for one or more displacements and reads the position straight away, since Move
 * takes effect without a frame step. Only the trigger test steps the host afterwards, before it
 * reads the recorded events. Many expected values come from Wall: its face at 2.9 less the default
 * radius of 0.5 gives 2.4.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Physics;

namespace Sward.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private const float Tolerance = 1e-3f;

    private readonly HeadlessHost host = new();

    public CharacterControllerTests() => host.Step(0.02f);

    public void Dispose() => host.Dispose();

    /// <summary>A wall across +z whose near face is at z = 2.9.</summary>
    private static BoxCollider Wall() => Bodies.Box("wall", new Vector3(0, 1, 3), new Vector3(20, 2, 0.2f));

    /// <summary>
    /// The pillar and the boulder are round with radius 0.5, so the centres stay 0.5 + 0.5 apart: 3
    /// - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData("box wall", 2.4f)]
    [InlineData("capsule pillar", 2.0f)]
    [InlineData("sphere boulder", 2.0f)]
    public void AHeadOnMoveStopsAgainstTheSolidAtOnce(string blocker, float expectedZ)
    {
        switch (blocker)
        {
            case "box wall": Wall(); break;
            case "capsule pillar": Bodies.Capsule("pillar", new Vector3(0, 1, 3), 0.5f, 4f); break;
            default: Bodies.Sphere("boulder", new Vector3(0, 1, 3), 0.5f); break;
        }
        var character = Bodies.Character("character", new Vector3(0, 1, 0));

        // The target lies beyond the blocker, so testing the end position alone would find no
        // contact.
        character.Move(new Vector3(0, 0, 5));

        Assert.Equal(expectedZ, character.Transform.Position.Z, Tolerance);
        Assert.Equal(0f, character.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void AnAngledMoveSlidesAlongTheWallKeepingTheMotionAlongIt()
    {
        Wall();
        var character = Bodies.Character("character", new Vector3(0, 1, 0));

        // Z is stopped at 2.4 of the 3 asked for, while x gets its full 3; the slide is allowed a
        // wider tolerance.
        character.Move(new Vector3(3, 0, 3));

        var p = character.Transform.Position;
        Assert.Equal(2.4f, p.Z, Tolerance);
        Assert.Equal(3f, p.X, 0.02f);
        Assert.Equal(1f, p.Y, Tolerance);
    }

    [Fact]
    public void TriggersDoNotBlockButStillReportTheCharacter()
    {
        // The gate lies across the path and the zone around its end, from z 4 to 6; only the zone
        // has a recorder.
        Bodies.Box("gate", new Vector3(0, 1, 2.5f), new Vector3(20, 2, 0.2f), trigger: true);
        var zone = Bodies.Box("zone", new Vector3(0, 1, 5), new Vector3(2, 2, 2), trigger: true).Recorder();
        var character = Bodies.Character("character", new Vector3(0, 1, 0));

        character.Move(new Vector3(0, 0, 5));
        host.Step(0.02f);

        Assert.Equal(5f, character.Transform.Position.Z, Tolerance);
        Assert.Equal(["enter character"], zone.Events);
    }

    /// <summary>
    /// Each move is 1 unit, many times the wall's thickness, and in the smallest case ten times the
    /// character's width. At 80 degrees the centre starts only about 0.2 from the wall's face, less
    /// than the radius of 0.3, so the first move must also push the character out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.02f, 0f)]
    [InlineData(0.2f, 0.01f, 0f)]
    [InlineData(0.05f, 0.01f, 0f)]
    [InlineData(0.3f, 0.02f, 30f)]
    [InlineData(0.3f, 0.02f, 80f)]
    public void FrameLongMovesAtTenUnitsPerSecondNeverCrossAThinWall(float radius, float thickness, float wallYaw)
    {
        var wall = Bodies.Box("wall", new Vector3(0, 1, 1.2f), new Vector3(60, 2, thickness), yawDegrees: wallYaw);
        var character = Bodies.Character("character", new Vector3(0, 1, 0), radius, 2f);
        wall.ComputeWorldShape(out var wallShape);
        // Points from the wall to the side where the character starts; without yaw this is -z.
        var normal = -wallShape.AxisZ;

        for (int frame = 0; frame < 20; frame++)
        {
            character.Move(new Vector3(0, 0, 10f * 0.1f));
            // Distance from the near face to the character's centre, measured along the normal. It
            // turns negative once the centre has passed the face, so a crossing cannot go
            // unnoticed.
            float clearance = Vector3.Dot(character.Transform.Position - wallShape.Center, normal) - thickness / 2f;
            Assert.True(clearance >= radius - Tolerance, $"frame {frame}: clearance {clearance}");
        }
    }

    [Fact]
    public void DrivenIntoACornerItStopsClearOfBothWalls()
    {
        Wall();
        Bodies.Box("side", new Vector3(3, 1, 0), new Vector3(0.2f, 2, 20));
        var character = Bodies.Character("character", new Vector3(0, 1, 0));

        // Ten moves ask for 7 units along each axis, so the character keeps pressing into both
        // walls after reaching them. The side wall's face is at 3 - 0.1 = 2.9 as well.
        for (int frame = 0; frame < 10; frame++) character.Move(new Vector3(0.7f, 0, 0.7f));

        var p = character.Transform.Position;
        Assert.Equal(2.4f, p.X, Tolerance);
        Assert.Equal(2.4f, p.Z, Tolerance);
    }

    [Fact]
    public void StartingInsideAWallItIsPushedOutOnTheNextMove()
    {
        Wall();
        var character = Bodies.Character("character", new Vector3(0, 1, 2.7f));

        // A move of zero still resolves overlap: the centre is 0.2 from the face and has to go
        // back 0.3 to reach 2.4.
        character.Move(Vector3.Zero);

        Assert.Equal(2.4f, character.Transform.Position.Z, Tolerance);
    }

    [Fact]
    public void ItsOwnChildrensSolidsDoNotBlockIt()
    {
        var character = Bodies.Character("character", new Vector3(0, 1, 0));
        var basket = Bodies.Box("basket", new Vector3(0, 1, 0.8f), Vector3.One);
        // The basket spans z 0.3 to 1.3 and so overlaps the character, whose radius is 0.5.
        // Parenting keeps its world position, so it ends at 0.8 + 2 = 2.8.
        basket.Transform.SetParent(character.Transform);

        character.Move(new Vector3(0, 0, 2));

        Assert.Equal(2f, character.Transform.Position.Z, Tolerance);
        Assert.Equal(2.8f, basket.Transform.Position.Z, Tolerance);
    }

    [Fact]
    public void ADisabledControllerDoesNotMove()
    {
        var character = Bodies.Character("character", Vector3.Zero);
        character.Enabled = false;

        character.Move(new Vector3(1, 0, 0));

        // Compared without tolerance, because a disabled controller must not shift at all.
        Assert.Equal(Vector3.Zero, character.Transform.Position);
    }
}
