using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>Placeholder: replaced by the physics work.</summary>
public abstract class Collider : Component
{
}
