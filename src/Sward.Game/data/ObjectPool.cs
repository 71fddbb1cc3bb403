namespace Sward.Game.Data;

using Sward.Engine.Assets;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>
/// Hands out scene objects made from templates and takes them back for reuse, first recycled first out.
/// Objects are named after their template with "(Clone)" appended and keep that name while in use, so a recycled
/// object finds its free list by name. The pool never destroys an object.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    private const string CloneSuffix = "(Clone)";

    private readonly Dictionary<string, Queue<SceneObject>> poolDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> GODic = new(StringComparer.Ordinal);
    // Template name → object name, so handing out an object builds no new text.
    private readonly Dictionary<string, string> cloneNames = new(StringComparer.Ordinal);
    private Transform? poolTrans;

    /// <summary>The root "Pool" that holds free objects and objects asked for without a parent.</summary>
    public Transform? PoolTrans => poolTrans;

    /// <summary>Objects waiting on the free lists, all names together; a long run shows whether they stay bounded.</summary>
    public int FreeCount
    {
        get
        {
            int count = 0;
            foreach (var free in poolDic.Values) count += free.Count;
            return count;
        }
    }

    public Transform? GetTrans() => poolTrans;

    public void Init() => poolTrans = new SceneObject("Pool").Transform;

    public SceneObject Get(string templateName, Transform? parentTrans, bool isResetPos) => GetGO(null, templateName, parentTrans, isResetPos);

    public SceneObject Get(string templateName, bool isResetPos) => GetGO(null, templateName, null, isResetPos);

    public SceneObject Get(string? path, string templateName, Transform? parentTrans, bool isResetPos) => GetGO(path, templateName, parentTrans, isResetPos);

    public SceneObject Get(string? path, string templateName, bool isResetPos) => GetGO(path, templateName, null, isResetPos);

    /// <summary>
    /// A free object of the template, or a new one made from it, under <paramref name="parentTrans"/> (the pool
    /// root when null), active. <paramref name="path"/> is the template's sub-folder of the template folder.
    /// </summary>
    /// <exception cref="MissingTemplateException">The template is not there; nothing is cached.</exception>
    public SceneObject GetGO(string? path, string templateName, Transform? parentTrans, bool isResetPos)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        string key = CloneName(templateName);
        var parent = parentTrans ?? poolTrans;

        var obj = TakeFree(key);
        if (obj != null)
        {
            MoveUnder(obj, parent);
        }
        else
        {
            if (!GODic.TryGetValue(templateName, out var template))
            {
                string templatePath = path == null ? templateName : path + "/" + templateName;
                template = LocalAssetMgr.Instance.Load_Template(templatePath) ?? throw new MissingTemplateException(templatePath);
                GODic.Add(templateName, template);
            }
            obj = template.Instantiate(parent);
        }

        obj.Name = key;
        if (isResetPos)
        {
            obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Puts <paramref name="o"/> back on the free list of its name and deactivates it. Recycle an object once per Get.</summary>
    public SceneObject Recycle(SceneObject o, bool isResetParent)
    {
        // Destroyed with its parent before it came back (an effect on a removed machine): nothing left to reuse,
        // and moving it under the root would put a dead object back in the scene.
        if (o.IsDestroyed) return o;
        if (!poolDic.TryGetValue(o.Name, out var free))
        {
            free = new Queue<SceneObject>();
            poolDic.Add(o.Name, free);
        }
        free.Enqueue(o);
        if (isResetParent) MoveUnder(o, poolTrans);
        o.SetActive(false);
        return o;
    }

    /// <summary>Forgets every free object and template; destroys nothing.</summary>
    public void Clear()
    {
        poolDic.Clear();
        GODic.Clear();
        cloneNames.Clear();
    }

    // Reparenting allocates even when the parent stays, so it is skipped then.
    private static void MoveUnder(SceneObject obj, Transform? parent)
    {
        if (obj.Transform.Parent != parent) obj.Transform.SetParent(parent, keepWorldPlacement: true);
    }

    private SceneObject? TakeFree(string key)
    {
        if (!poolDic.TryGetValue(key, out var free)) return null;
        while (free.Count > 0)
        {
            var obj = free.Dequeue();
            // An object destroyed with its parent while it was free cannot be handed out again.
            if (!obj.IsDestroyed) return obj;
        }
        return null;
    }

    private string CloneName(string templateName)
    {
        if (!cloneNames.TryGetValue(templateName, out var name))
        {
            name = templateName + CloneSuffix;
            cloneNames.Add(templateName, name);
        }
        return name;
    }
}
