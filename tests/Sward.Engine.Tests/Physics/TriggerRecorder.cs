using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Physics;

/// <summary>Writes down every trigger event its object is told, and keeps the set of colliders touching now.</summary>
public sealed class TriggerRecorder : Component
{
    public readonly List<string> Events = [];
    public readonly HashSet<Collider> Touching = [];

    protected internal override void OnTriggerEnter(Collider other)
    {
        Events.Add("enter " + other.Name);
        Touching.Add(other);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        Events.Add("exit " + other.Name);
        Touching.Remove(other);
    }
}
