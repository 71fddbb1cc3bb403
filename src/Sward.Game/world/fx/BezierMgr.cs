using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Runs the curve flights of the frame; finished flights are kept for reuse.</summary>
public sealed class BezierMgr : Singleton<BezierMgr>
{
    public readonly List<BezierProxy> ListUse = [];
    public readonly List<BezierProxy> ListUnUse = [];

    public void AddFollow(Transform item, Vector3 target, float height, float time, Action? action)
    {
        BezierProxy proxy;
        if (ListUnUse.Count > 0)
        {
            proxy = ListUnUse[0];
            ListUnUse.RemoveAt(0);
        }
        else
        {
            proxy = new BezierProxy();
        }
        ListUse.Add(proxy);
        proxy.SetFollow(item, target, height, time, action);
    }

    public void Update()
    {
        for (int i = 0; i < ListUse.Count; i++) ListUse[i].OnUpdate();
    }
}
