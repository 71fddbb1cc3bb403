namespace Sward.Game.Core;

using Sward.Engine.Scenes;

/// <summary>
/// A single component instance: found in the loaded scenes, or made on a new scene object named after the type.
/// A second one destroys itself and its scene object at creation.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component, new()
{
    private static readonly SingleComponent<T> single = new();

    static SingletonComponent() => SingletonRegistry.Register(single.Forget);

    public static T Instance => single.Instance;

    protected sealed override void OnCreate() => OnSingletonCreate();

    /// <summary>
    /// The at-creation step. The base keeps the first instance and destroys a duplicate; a derived class that
    /// overrides it without calling the base replaces that check.
    /// </summary>
    protected virtual void OnSingletonCreate() => single.Claim((T)(Component)this);
}
