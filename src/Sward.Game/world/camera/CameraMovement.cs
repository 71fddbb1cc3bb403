namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

/// <summary>Spins its object around the world origin about the up axis.</summary>
public sealed class CameraMovement : Component
{
    public const float DEGREES_PER_SECOND = 75f;

    protected override void OnUpdate() =>
        Transform.RotateAround(Vector3.Zero, Vector3.UnitY, DEGREES_PER_SECOND * World.Time.DeltaTime);
}
