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
            Trigger = Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider))
                || Overrides(type, nameof(Component.OnTriggerExit), typeof(Physics.Collider)),
            Focus = Overrides(type, nameof(Component.OnFocusChanged), typeof(bool)),
            Quit = Overrides(type, nameof(Component.OnQuit)),
        };
        cache[type] = made;
        return made;
    }

    // Matched by parameters too: a game method of the same name with other parameters is not an engine call.
    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
