using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Passes every collider entering and leaving this object's trigger volume on, with the collider's object.</summary>
public sealed class TriggerProxy : Component
{
    public Action<SceneObject>? EnterAction;

    public Action<SceneObject>? ExitAction;

    protected override void OnTriggerEnter(Collider other) => EnterAction?.Invoke(other.SceneObject);

    protected override void OnTriggerExit(Collider other) => ExitAction?.Invoke(other.SceneObject);
}
