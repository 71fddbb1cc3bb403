using Sward.Engine.Scenes;

namespace TazuGames.Bundles.Internal;

/// <summary>
/// A single component instance of the bundle: found in the loaded scenes, or made on a new scene object named after
/// the type. A second one destroys itself and its scene object at creation.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component, new()
{
    private static readonly SingleComponent<T> single = new();

    static SingletonComponent() => BundleRegistry.Register(single.Forget);

    public static T Instance => single.Instance;

    protected sealed override void OnCreate()
    {
        if (single.Claim((T)(Component)this)) OnSingletonCreate();
    }

    /// <summary>The at-creation step of the one instance.</summary>
    protected virtual void OnSingletonCreate() { }
}
