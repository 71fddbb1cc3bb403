namespace Sward.Game.World;

using Sward.Engine.Physics;
using Sward.Engine.Scenes;

/// <summary>Tells its subscribers of every collider that enters or leaves this object's trigger volumes.</summary>
public sealed class TriggerProxy : Component
{
    public Action<SceneObject>? EnterAction;

    public Action<SceneObject>? ExitAction;

    protected override void OnTriggerEnter(Collider other) => EnterAction?.Invoke(other.SceneObject);

    protected override void OnTriggerExit(Collider other) => ExitAction?.Invoke(other.SceneObject);
}
