using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>One flight along an arc from where the item is to a target point.</summary>
public sealed class BezierProxy
{
    public bool inUse;
    private float curTime;
    private Transform? item;
    private Vector3 target;
    private float height;
    private float flyTime;
    private Action? action;
    private Vector3 firstPos;

    public void SetFollow(Transform item, Vector3 target, float height, float time, Action? action)
    {
        this.item = item;
        this.target = target;
        this.height = height;
        flyTime = time;
        this.action = action;
        firstPos = item.Position;
        curTime = 0f;
        inUse = time > 0f;
    }

    public void OnUpdate()
    {
        if (!inUse || item == null) return;
        curTime += World.Time.DeltaTime;
        float t = Math.Clamp(curTime / flyTime, 0f, 1f);
        item.Position = Vector3.Lerp(firstPos, target, t) + new Vector3(0f, 4f * height * t * (1f - t), 0f);
        if (curTime < flyTime) return;
        curTime = 0f;
        inUse = false;
        var done = action;
        action = null;
        BezierMgr.Instance.ListUse.Remove(this);
        BezierMgr.Instance.ListUnUse.Add(this);
        done?.Invoke();
    }
}
