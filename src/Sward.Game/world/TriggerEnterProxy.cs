using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Tells its subscribers of every collider that enters this object's trigger volumes.</summary>
public sealed class TriggerEnterProxy : Component
{
    public Action<SceneObject>? EnterAction;

    protected override void OnTriggerEnter(Collider other) => EnterAction?.Invoke(other.SceneObject);
}
