namespace Sward.Game.World;

using Sward.Engine.Physics;
using Sward.Engine.Scenes;

/// <summary>On a fruit decoration: any collider touching it reports to the decoration's view.</summary>
public sealed class DecorateProxy : Component
{
    public Action? actionEnter;

    protected override void OnTriggerEnter(Collider other) => actionEnter?.Invoke();
}
