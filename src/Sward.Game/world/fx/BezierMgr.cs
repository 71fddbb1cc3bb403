namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>Runs the curved flights; finished flights wait in <see cref="ListUnUse"/> for the next one.</summary>
public sealed class BezierMgr : Singleton<BezierMgr>
{
    public readonly List<BezierProxy> ListUse = [];
    public readonly List<BezierProxy> ListUnUse = [];

    public void AddFollow(Transform item, Vector3 target, float height, float time, Action? action) =>
        Take().SetFollow(item, target, height, time, action);

    /// <summary>As the other, calling <paramref name="landed"/> with <paramref name="arg"/>: one shared callback for many flights.</summary>
    public void AddFollow(Transform item, Vector3 target, float height, float time, Action<object> landed, object arg) =>
        Take().SetFollow(item, target, height, time, landed, arg);

    private BezierProxy Take()
    {
        var proxy = ViewReuse.TakeFreeOrNew(ListUnUse);
        ListUse.Add(proxy);
        return proxy;
    }

    /// <summary>A flight that lands leaves the list, so the one moving into its place waits for the next frame.</summary>
    public void Update()
    {
        for (int i = 0; i < ListUse.Count; i++) ListUse[i].OnUpdate();
    }

    internal void Finish(BezierProxy proxy)
    {
        ListUse.Remove(proxy);
        ListUnUse.Add(proxy);
    }
}
