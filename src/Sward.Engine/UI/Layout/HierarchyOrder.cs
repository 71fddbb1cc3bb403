using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Depth-first order of objects in the loaded scenes: a parent before its children, earlier siblings before later
/// ones, the active scene's roots before the roots kept across loads.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (int d = depthA; d > depthB; d--) x = x.Parent!;
        for (int d = depthB; d > depthA; d--) y = y.Parent!;
        if (x == y) return depthA > depthB ? 1 : -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent == null)
        {
            int rank = SceneRank(x.SceneObject.Scene).CompareTo(SceneRank(y.SceneObject.Scene));
            if (rank != 0) return rank;
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    private static int SceneRank(Scene? scene)
    {
        var scenes = World.Scenes;
        if (scene == scenes.ActiveScene) return 0;
        return scene == scenes.PersistentScene ? 1 : 2;
    }
}
