using Sward.Engine.Logging;

namespace Sward.Engine.Scenes;

/// <summary>
/// The loaded scenes: the active one and the scene of objects kept across loads. Scenes are built by code
/// registered under their name.
/// </summary>
public sealed class SceneManager
{
    private const int MaxUnloadPasses = 8;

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
        // Destroy calls may make new objects in the scene that is going; they go with it, unless that never ends.
        for (int pass = 0; ActiveScene.Roots.Count > 0; pass++)
        {
            if (pass == MaxUnloadPasses)
            {
                Log.Error($"Unloading {ActiveScene.Name}: destroy calls keep making objects; {ActiveScene.Roots.Count} left behind.");
                break;
            }
            scratch.Clear();
            scratch.AddRange(ActiveScene.Roots);
            foreach (var root in scratch) root.DestroyNow();
        }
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
        // By index: a foreach over the read-only list would allocate its enumerator.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i].IsActiveAndEnabled) return match;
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

    /// <summary>
    /// The first active object at <paramref name="path"/> ("UIRoot/Canvas"), whose first segment names a root of the
    /// loaded scenes: the active scene's roots first, then the kept ones. Null when there is none.
    /// </summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        var rest = slash < 0 ? [] : path.AsSpan(slash + 1);
        return FindFromRoots(ActiveScene.Roots, rootName, rest) ?? FindFromRoots(PersistentScene.Roots, rootName, rest);
    }

    private static SceneObject? FindFromRoots(List<SceneObject> roots, ReadOnlySpan<char> rootName, ReadOnlySpan<char> rest)
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy || !rootName.SequenceEqual(root.Name)) continue;
            var found = rest.IsEmpty ? root : root.Transform.Find(rest)?.SceneObject;
            if (found != null && found.ActiveInHierarchy) return found;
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
