using Sward.Engine.Logging;

namespace Sward.Engine.Scenes;

/// <summary>
/// The loaded scenes: the active one and the scene of objects kept across loads. Scenes are built by code
/// registered under their name.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> builders = [];
    private readonly List<SceneObject> scratch = [];

    public SceneManager()
    {
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("KeptAcrossLoads");
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public void Register(string sceneName, Action build) => builders[sceneName] = build;

    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Replaces the active scene: its objects are destroyed, then the named scene is built.</summary>
    public bool LoadScene(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build))
        {
            Log.Error("Scene not found: " + sceneName);
            return false;
        }
        scratch.Clear();
        scratch.AddRange(ActiveScene.Roots);
        foreach (var root in scratch) root.DestroyNow();
        ActiveScene = new Scene(sceneName);
        build();
        return true;
    }

    /// <summary>Loads the scene; building is synchronous, so the operation is complete when it returns.</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        bool ok = LoadScene(sceneName);
        return new SceneLoadOperation(ok);
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object of the loaded scenes.</summary>
    public T? FindFirstActive<T>() where T : class => FindInRoots<T>(ActiveScene.Roots) ?? FindInRoots<T>(PersistentScene.Roots);

    private static T? FindInRoots<T>(List<SceneObject> roots) where T : class
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var found = FindActive<T>(root);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FindActive<T>(SceneObject obj) where T : class
    {
        foreach (var c in obj.Components)
            if (c is T match && c.IsActiveAndEnabled) return match;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var found = FindActive<T>(child);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Roots of every loaded scene: the active one first, then the kept objects.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var r in ActiveScene.Roots) yield return r;
        foreach (var r in PersistentScene.Roots) yield return r;
    }
}
