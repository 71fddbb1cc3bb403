namespace Sward.Game.World;

using Sward.Engine.Scenes;
using Sward.Game.Data;

/// <summary>The world's pooled objects, taken so that a missing template (already logged by the loader) leaves the game running without it.</summary>
public static class WorldPool
{
    /// <summary>A pooled object under the pool root, or null when its template is missing.</summary>
    public static SceneObject? TryTake(string path, string templateName)
    {
        try
        {
            return ObjectPool.Instance.Get(path, templateName, ObjectPool.Instance.PoolTrans, false);
        }
        catch (MissingTemplateException)
        {
            return null;
        }
    }
}
