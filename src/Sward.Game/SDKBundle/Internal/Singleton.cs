namespace TazuGames.Bundles.Internal;

/// <summary>A plain single instance of the bundle, constructed on first access and kept for the whole run.</summary>
public abstract class Singleton<T> : ISingleton where T : class, new()
{
    private static T? _instance;

    static Singleton() => BundleRegistry.Register(static () => _instance = null);

    public static T Instance => _instance ??= new T();
}
