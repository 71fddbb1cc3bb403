namespace Sward.Engine.Physics;

/// <summary>A pair that started or stopped touching, waiting to be told to both scene objects.</summary>
internal readonly record struct TriggerEvent(Collider First, Collider Second, bool IsEnter);
