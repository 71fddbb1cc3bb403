using Sward.Engine.Core;
using Sward.Engine.Logging;

namespace Sward.Engine.Scenes;

/// <summary>
/// The one instance of a component type: the one found in the loaded scenes, or one made on a new scene object
/// named after the type. Its owner (a singleton base class) decides when it is forgotten.
/// </summary>
public sealed class SingleComponent<T> where T : Component, new()
{
    private T? instance;

    public T Instance
    {
        get
        {
            if (!Component.Exists(instance))
            {
                instance = World.Scenes.FindFirstActive<T>();
                // The new component claims the instance in its own creation step.
                instance ??= new SceneObject(typeof(T).Name).AddComponent<T>();
            }
            return instance!;
        }
    }

    /// <summary>
    /// Called by a component of the type as it is created: true when it is the instance; a second one destroys
    /// itself and its scene object, with a warning, and gives false.
    /// </summary>
    public bool Claim(T created)
    {
        // During its own creation the component is not enabled yet, so the scene search cannot see it:
        // with no other instance alive, this one is the instance.
        if (!Component.Exists(instance)) instance = World.Scenes.FindFirstActive<T>() ?? created;
        if (ReferenceEquals(instance, created)) return true;
        SceneObject.Destroy(created.SceneObject);
        Log.Warning("has instance destory " + typeof(T).Name);
        return false;
    }

    public void Forget() => instance = null;
}
