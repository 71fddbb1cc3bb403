namespace Sward.Engine.Physics;

/// <summary>Placeholder: replaced by the physics work.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float seconds) { }
}
