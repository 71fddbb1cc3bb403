namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

/// <summary>Turns and bobs a pickup's symbol so it reads as something to pick up, not as part of the level.</summary>
public sealed class PropFloat : Component
{
    public float degreesPerSecond = 90f;
    public float bobHeight = 0.15f;
    public float bobPeriod = 1.6f;

    private Vector3 restPosition;
    private float elapsed;

    protected override void OnCreate() => restPosition = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float dt = World.Time.DeltaTime;
        elapsed = (elapsed + dt) % bobPeriod;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = (angles.Y + degreesPerSecond * dt) % 360f };
        float bob = MathF.Sin(elapsed / bobPeriod * MathF.Tau) * bobHeight;
        Transform.LocalPosition = restPosition + new Vector3(0f, bob, 0f);
    }
}
