using Sward.Engine.Core;

namespace Sward.Engine.Scenes;

/// <summary>
/// A node of the scene: a name, tag, layer, active flag, a transform and components.
/// Objects made while a template is being built are detached (in no scene) and get no engine calls until a copy
/// of them enters a scene.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private int componentWalks;
    private bool destroying;
    private bool holdsDestroyedComponents;

    /// <summary>Creates an object at the root of the active scene, or detached while a template is being built.</summary>
    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        if (!TemplateBuildScope.IsBuilding)
        {
            Scene = World.Scenes.ActiveScene;
            Scene.Roots.Add(this);
            activeInHierarchy = true;
        }
    }

    private SceneObject(string name, bool detached)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Makes an object in no scene; it joins one when parented under an object that is in a scene.</summary>
    internal static SceneObject CreateDetached(string name) => new(name, detached: true);

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>Physics layer index; names are kept by <see cref="Physics.PhysicsLayers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for a detached object (a template's prototype).</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    public IReadOnlyList<Component> Components => components;

    public static bool Exists(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActivation();
    }

    // ---- components -------------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        component.SceneObject = this;
        components.Add(component);
        if (activeInHierarchy) World.Components.Activate(component);
    }

    /// <summary>Adds a copied component without lifecycle calls; the copy's activation follows later.</summary>
    internal void AttachCopy(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.Destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first; a new list when null) with this object's components of type <typeparamref name="T"/>.</summary>
    public List<T> GetComponents<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        results.Clear();
        foreach (var c in components)
            if (c is T match && !c.Destroyed) results.Add(match);
        return results;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or below, depth first; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForLookups()) return null;
        return FindInChildren<T>(includeInactive);
    }

    private T? FindInChildren<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.FindInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first; a new list when null) with the components of type
    /// <typeparamref name="T"/> here and below, depth first; inactive objects only with <paramref name="includeInactive"/>.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        results.Clear();
        if (includeInactive || IsActiveForLookups()) CollectInChildren(includeInactive, results);
        return results;
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.Destroyed) results.Add(match);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.activeSelf) child.CollectInChildren(includeInactive, results);
        }
    }

    // A template's prototype is in no scene and so never active in the hierarchy; lookups in it read the own flags.
    private bool IsActiveForLookups()
    {
        if (Scene != null) return activeInHierarchy;
        for (var t = Transform; t != null; t = t.Parent)
            if (!t.SceneObject.activeSelf) return false;
        return true;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or on a parent, nearest first, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first; a new list when null) with the components of type <typeparamref name="T"/> here and on every parent, nearest first, active or not.</summary>
    public List<T> GetComponentsInParent<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        results.Clear();
        for (var t = Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.components)
                if (c is T match && !c.Destroyed) results.Add(match);
        }
        return results;
    }

    /// <summary>The descendant at a relative "a/b/c" path, or null.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    // ---- instantiation -----------------------------------------------------------------------------------

    /// <summary>
    /// Makes a deep copy of <paramref name="original"/> (a live object or a template's prototype) under
    /// <paramref name="parent"/>, keeping the original's local placement. References inside the copied tree point
    /// at the copies. An active copy's components get their creation call before this returns.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var map = new CopyMap();
        var copy = CopyTree(original, map);
        CopyComponents(original, map);
        copy.Place(parent);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, CopyMap map)
    {
        var copy = CreateDetached(original.Name);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.activeSelf = original.activeSelf;
        copy.Transform.CopyLocalFrom(original.Transform);
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);
        foreach (var c in original.components)
        {
            if (c.Destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            copy.AttachCopy(cc);
            map.Add(c, cc);
        }
        foreach (var child in original.Transform.ChildList)
        {
            var childCopy = CopyTree(child.SceneObject, map);
            childCopy.Transform.Relink(copy.Transform);
        }
        return copy;
    }

    private static void CopyComponents(SceneObject original, CopyMap map)
    {
        var copy = map.Remap(original);
        int index = 0;
        foreach (var c in original.components)
        {
            if (c.Destroyed) continue;
            ComponentCopier.Copy(c, copy.components[index++], map);
        }
        foreach (var child in original.Transform.ChildList) CopyComponents(child.SceneObject, map);
    }

    /// <summary>Puts a detached root under a parent, or at the root of the active scene when not building a template.</summary>
    private void Place(Transform? parent)
    {
        if (parent != null)
        {
            ChangeParent(parent.SceneObject);
            Transform.MarkWorldDirty();
            RefreshActivation();
            return;
        }
        if (TemplateBuildScope.IsBuilding) return;
        SetSceneRecursive(this, World.Scenes.ActiveScene);
        Scene!.Roots.Add(this);
        RefreshActivation();
    }

    // ---- hierarchy --------------------------------------------------------------------------------------

    /// <summary>Marks the object (a root) to survive scene loads.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Scene == null || IsDestroyed) return;
        if (Transform.Parent != null) Transform.SetParent(null);
        var persistent = World.Scenes.PersistentScene;
        if (Scene == persistent) return;
        Scene.Roots.Remove(this);
        SetSceneRecursive(this, persistent);
        persistent.Roots.Add(this);
    }

    /// <summary>Unlinks from the old parent and links under the new one, taking the subtree into the new parent's scene; the caller then places it and refreshes activation.</summary>
    internal void ChangeParent(SceneObject? newParent)
    {
        var oldScene = Scene;
        if (Transform.Parent == null) oldScene?.Roots.Remove(this);
        Transform.Relink(newParent?.Transform);
        var newScene = newParent != null ? newParent.Scene : oldScene;
        if (newScene != oldScene) SetSceneRecursive(this, newScene);
        if (newParent == null) newScene?.Roots.Add(this);
    }

    private static void SetSceneRecursive(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) SetSceneRecursive(children[i].SceneObject, scene);
    }

    internal int RootSiblingIndex() => Scene?.Roots.IndexOf(this) ?? 0;

    internal void SetRootSiblingIndex(int index)
    {
        if (Scene == null) return;
        Scene.Roots.Remove(this);
        Scene.Roots.Insert(Math.Clamp(index, 0, Scene.Roots.Count), this);
    }

    // ---- activation ---------------------------------------------------------------------------------------

    private bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || Scene == null || IsDestroyed) return false;
        var parent = Transform.Parent;
        return parent == null || parent.SceneObject.activeInHierarchy;
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and makes the matching engine calls.</summary>
    internal void RefreshActivation()
    {
        bool now = ComputeActiveInHierarchy();
        // Descendants follow this object's state, so when it does not change neither do theirs.
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        BeginComponentWalk();
        try
        {
            // Created and enabled object by object, top down.
            for (int i = 0; i < components.Count; i++)
            {
                if (now) World.Components.Activate(components[i]);
                else World.Components.Deactivate(components[i]);
                // A call flipped this object back: that nested refresh has already put the whole subtree in line.
                if (activeInHierarchy != now) return;
            }
        }
        finally
        {
            EndComponentWalk();
        }
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SceneObject.RefreshActivation();
            if (activeInHierarchy != now) return;
            // A call moved children around; refreshing is idempotent, so walk them again from the first.
            if (i >= children.Count || children[i] != child) i = -1;
        }
    }

    // While engine calls run over this object's components, an immediately destroyed component keeps its entry
    // (skipped as destroyed) so the walk neither skips nor repeats a sibling; the entries go when the walk ends.
    private void BeginComponentWalk() => componentWalks++;

    private void EndComponentWalk()
    {
        if (--componentWalks > 0 || !holdsDestroyedComponents) return;
        holdsDestroyedComponents = false;
        components.RemoveAll(static c => c.Destroyed);
    }

    internal void RefreshComponentEnabled(Component component)
    {
        if (!activeInHierarchy || component.Destroyed) return;
        if (component.EnabledFlag) World.Components.Activate(component);
        else World.Components.Deactivate(component);
    }

    // ---- destruction -------------------------------------------------------------------------------------

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        World.Components.QueueDestroy(obj);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public static void DestroyImmediate(SceneObject obj) => obj.DestroyNow();

    internal void DestroyNow()
    {
        if (IsDestroyed || destroying) return;
        destroying = true;
        if (activeInHierarchy)
        {
            // Disable calls run while the tree is still intact.
            activeSelf = false;
            RefreshActivation();
        }
        CallDestroyedRecursive(this);
        if (Transform.Parent == null) Scene?.Roots.Remove(this);
        Transform.Relink(null);
        MarkDestroyedRecursive(this);
    }

    private static void CallDestroyedRecursive(SceneObject obj)
    {
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            CallDestroyedRecursive(child.SceneObject);
            // A destroy call moved children around; calls already made are not made again, so walk from the first.
            if (i >= children.Count || children[i] != child) i = -1;
        }
        obj.BeginComponentWalk();
        try
        {
            for (int i = 0; i < obj.components.Count; i++) CallDestroyed(obj.components[i]);
        }
        finally
        {
            obj.EndComponentWalk();
        }
    }

    private static void MarkDestroyedRecursive(SceneObject obj)
    {
        obj.IsDestroyed = true;
        obj.activeInHierarchy = false;
        obj.Scene = null;
        foreach (var c in obj.components) c.Destroyed = true;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) MarkDestroyedRecursive(children[i].SceneObject);
    }

    private static void CallDestroyed(Component c)
    {
        if (!c.Created || c.Destroyed || c.DestroyCallMade) return;
        // Destroyed from inside a deactivation, some components may not have had their disable call yet.
        World.Components.Deactivate(c);
        c.DestroyCallMade = true;
        try { c.OnDestroyed(); } catch (Exception e) { ComponentRegistry.Report(e, c, "destroy"); }
    }

    internal void DestroyComponent(Component component, bool immediate)
    {
        if (component.Destroyed || component.DestroyCallMade) return;
        if (!immediate)
        {
            World.Components.QueueDestroy(component);
            return;
        }
        World.Components.Deactivate(component);
        CallDestroyed(component);
        component.Destroyed = true;
        if (componentWalks > 0) holdsDestroyedComponents = true;
        else components.Remove(component);
    }

    public override string ToString() => Name;
}
