namespace Sward.Game.Core;

/// <summary>A plain single instance, constructed on first access and kept for the whole run.</summary>
public abstract class Singleton<T> : ISingleton where T : class, new()
{
    private static T? _instance;

    static Singleton() => SingletonRegistry.Register(static () => _instance = null);

    public static T Instance => _instance ??= new T();
}
