namespace Sward.Game.Core;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

/// <summary>
/// A single component instance: found in the loaded scenes, or made on a new scene object named after the type.
/// A second one destroys itself and its scene object at creation.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component, new()
{
    private static T? _Instance;

    static SingletonComponent() => SingletonRegistry.Register(static () => _Instance = null);

    public static T Instance
    {
        get
        {
            if (!Exists(_Instance))
            {
                _Instance = World.Scenes.FindFirstActive<T>();
                // The new component claims the instance in its own creation step.
                _Instance ??= new SceneObject(typeof(T).Name).AddComponent<T>();
            }
            return _Instance!;
        }
    }

    protected sealed override void OnCreate() => OnSingletonCreate();

    /// <summary>
    /// The at-creation step. The base keeps the first instance and destroys a duplicate; a derived class that
    /// overrides it without calling the base replaces that check.
    /// </summary>
    protected virtual void OnSingletonCreate()
    {
        // During its own creation the component is not enabled yet, so the scene search cannot see it:
        // with no other instance alive, this one is the instance.
        if (!Exists(_Instance)) _Instance = World.Scenes.FindFirstActive<T>() ?? this as T;
        if (ReferenceEquals(_Instance, this)) return;
        SceneObject.Destroy(SceneObject);
        Log.Warning("has instance destory " + typeof(T).Name);
    }
}
