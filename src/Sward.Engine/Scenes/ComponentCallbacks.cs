using System.Reflection;

namespace Sward.Engine.Scenes;

/// <summary>Which engine hooks a component type overrides, found once per type so idle components cost nothing per frame.</summary>
internal sealed class ComponentCallbacks
{
    private static readonly Dictionary<Type, ComponentCallbacks> cache = [];

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool Trigger { get; private init; }
    public bool Focus { get; private init; }
    public bool Quit { get; private init; }

    public static ComponentCallbacks For(Type type)
    {
        if (cache.TryGetValue(type, out var found)) return found;
        var made = new ComponentCallbacks
        {
            Update = Overrides(type, nameof(Component.OnUpdate)),
            LateUpdate = Overrides(type, nameof(Component.OnLateUpdate)),
            PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep)),
            Trigger = Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerExit)),
            Focus = Overrides(type, nameof(Component.OnFocusChanged)),
            Quit = Overrides(type, nameof(Component.OnQuit)),
        };
        cache[type] = made;
        return made;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
