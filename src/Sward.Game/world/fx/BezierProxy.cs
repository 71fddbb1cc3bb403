namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

/// <summary>One flight of a scene object along an arc to a point; reused for later flights with its own arrays.</summary>
public sealed class BezierProxy
{
    private const int TRACK_POINTS = 3;

    public bool inUse;
    private float curTime;
    private Transform? item;
    private Vector3 target;
    private float height;
    private float flyTime;
    private Action? action;
    private Action<object>? landed;
    private object? landedArg;
    private readonly Vector3[] path = new Vector3[Bezier.SampleCount(TRACK_POINTS)];
    private Vector3 firstPos;

    private readonly Vector3[] track = new Vector3[TRACK_POINTS];
    private readonly Vector3[] controls = new Vector3[TRACK_POINTS + 2];

    /// <summary>The sampled path of the current flight.</summary>
    public IReadOnlyList<Vector3> Path => path;

    public void SetFollow(Transform item, Vector3 target, float height, float time, Action<object> landed, object arg) =>
        Start(item, target, height, time, null, landed, arg);

    public void SetFollow(Transform item, Vector3 target, float height, float time, Action? action) =>
        Start(item, target, height, time, action, null, null);

    private void Start(Transform item, Vector3 target, float height, float time, Action? action, Action<object>? landed, object? arg)
    {
        this.item = item;
        this.target = target;
        this.height = height;
        flyTime = time;
        this.action = action;
        this.landed = landed;
        landedArg = arg;
        firstPos = item.Position;
        curTime = 0f;
        inUse = true;
        GetPath();
        // A flight of no time has arrived: at once, so its action (the sale's gold, the sold flag) is never lost.
        if (time <= 0f) Land();
    }

    /// <summary>Start, the point <see cref="height"/> above halfway, end: sampled into ten points.</summary>
    public Vector3[] GetPath()
    {
        var offset = target - firstPos;
        float distance = offset.Length();
        // Start and end at one place: no direction to go, the arc simply rises above it.
        var dir = distance > 0f ? offset / distance : Vector3.Zero;
        track[0] = firstPos;
        track[1] = firstPos + dir * (distance * 0.5f) + new Vector3(0f, height, 0f);
        track[2] = target;
        Bezier.GetTrackPoint(track, controls, path);
        return path;
    }

    public void OnUpdate()
    {
        if (!inUse) return;
        curTime += World.Time.DeltaTime;
        if (item != null) item.Position = Bezier.Interp(path, curTime / flyTime);
        if (curTime < flyTime) return;
        Land();
    }

    private void Land()
    {
        if (item != null && flyTime <= 0f) item.Position = target;
        curTime = 0f;
        inUse = false;
        var arrived = action;
        var arrivedWith = landed;
        var arg = landedArg;
        action = null;
        landed = null;
        landedArg = null;
        item = null;
        arrived?.Invoke();
        if (arrivedWith != null) arrivedWith(arg!);
        BezierMgr.Instance.Finish(this);
    }
}
