namespace Sward.Game.Core;

using System.Collections;
using System.Globalization;
using System.Numerics;
using Sward.Engine;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;

/// <summary>Random draws, integer interpolation, colour text, rotation about a point, Bezier sampling, ray casts, time text and delayed calls.</summary>
public sealed class ToolMgr : Singleton<ToolMgr>
{
    private const string EmptyListError = "getrandom list is null";
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int RangeWithMax(int min, int max) => World.Random.Range(min, max + 1);

    /// <summary>A uniform integer from <paramref name="min"/> included to <paramref name="max"/> excluded; <paramref name="min"/> when equal.</summary>
    public int Range(int min, int max) => World.Random.Range(min, max);

    public static bool RangeTrueOrFalse() => World.Random.Value >= 0.5f;

    /// <summary>One element: that element; more: a uniform integer from the first to the second, both included.</summary>
    public int RandomRange(List<int> list)
    {
        if (list.Count == 0)
        {
            Log.Error(EmptyListError);
            return 0;
        }
        return list.Count == 1 ? list[0] : RangeWithMax(list[0], list[1]);
    }

    public T? RandomAndRemove<T>(List<T> list)
    {
        if (list.Count == 0)
        {
            Log.Error(EmptyListError);
            return default;
        }
        int index = Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>An element drawn with the chance of its weight; nothing when all weights are 0.</summary>
    public T? RandomWithWeight<T>(List<T> list, List<int> weightList)
    {
        if (list.Count == 0)
        {
            Log.Error(EmptyListError);
            return default;
        }
        if (list.Count == 1) return list[0];
        if (list.Count != weightList.Count)
        {
            Log.Error("list and weight count is unique");
            return list[0];
        }
        int total = 0;
        for (int i = 0; i < weightList.Count; i++) total += weightList[i];
        int draw = Range(0, total);
        int running = 0;
        for (int i = 0; i < list.Count; i++)
        {
            running += weightList[i];
            if (running > draw) return list[i];
        }
        return default;
    }

    /// <summary><paramref name="a"/> + (<paramref name="b"/> − <paramref name="a"/>) × <paramref name="t"/> as a float truncated toward zero; the ends outside 0..1.</summary>
    public static int Lerp(int a, int b, float t)
    {
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        return a + (int)((b - a) * t);
    }

    public static long Lerp(long a, long b, float t)
    {
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        return a + (long)((b - a) * t);
    }

    /// <summary>Parses an HTML colour; a text that is no colour logs and gives (0, 0, 0, 0).</summary>
    public Color HexToColor(string hex)
    {
        if (HtmlColor.TryParse(hex, out var color)) return color;
        Log.Error("Hex " + hex + " To Color Failed!");
        return new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>Six upper-case hex digits RRGGBB, without # and alpha.</summary>
    public string ColorToHex(Color color) => HtmlColor.ToRgbHex(color);

    /// <summary>
    /// Rotates <paramref name="pos1"/> about <paramref name="centerPos"/> by <paramref name="angle"/> degrees in the
    /// horizontal plane (<paramref name="yAxis"/>) or the vertical XY plane; the axis coordinate comes from the centre.
    /// </summary>
    public static Vector3 GetRotPos(Vector3 pos1, Vector3 centerPos, float angle, bool yAxis)
    {
        float a = angle * DegreesToRadians;
        float cos = MathF.Cos(a);
        float sin = MathF.Sin(a);
        float dx = pos1.X - centerPos.X;
        if (yAxis)
        {
            float dz = pos1.Z - centerPos.Z;
            return new Vector3(centerPos.X + dx * cos - dz * sin, centerPos.Y, centerPos.Z + dz * cos + dx * sin);
        }
        float dy = pos1.Y - centerPos.Y;
        return new Vector3(centerPos.X + dx * cos - dy * sin, centerPos.Y + dy * cos + dx * sin, centerPos.Z);
    }

    /// <summary>The quadratic Bezier point at <paramref name="t"/>.</summary>
    public Vector3 GetPoint(Vector3 startPoint, Vector3 midPoint, Vector3 endPoint, float t)
    {
        float u = 1f - t;
        return u * u * startPoint + 2f * t * u * midPoint + t * t * endPoint;
    }

    /// <summary>Points at i / <paramref name="vertexCount"/> for i below it; the last one is exactly <paramref name="endPoint"/>.</summary>
    public List<Vector3> Bezier(Vector3 startPoint, Vector3 midPoint, Vector3 endPoint, float vertexCount)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < vertexCount; i++) points.Add(GetPoint(startPoint, midPoint, endPoint, i / vertexCount));
        if (points.Count > 0) points[^1] = endPoint;
        return points;
    }

    /// <summary><paramref name="count"/> points on a circle, from angle 0 in equal steps, x by sine and y by cosine.</summary>
    public List<Vector2> GetCirclePoint(Vector2 center, float r, int count)
    {
        var points = new List<Vector2>(Math.Max(count, 0));
        float step = 360f / count;
        for (int i = 0; i < count; i++)
        {
            float a = i * step * DegreesToRadians;
            points.Add(new Vector2(center.X + MathF.Sin(a) * r, center.Y + MathF.Cos(a) * r));
        }
        return points;
    }

    /// <summary>Where the ray from <paramref name="camera"/> through screen point <paramref name="pos"/> hits a collider of layer <paramref name="layerName"/>, or null.</summary>
    public Vector3? RayToPoint(Vector2 pos, float RAY_DIS, string layerName, Camera camera)
    {
        var ray = camera.ScreenPointToRay(pos);
        return Cast(ray.Origin, ray.Direction, RAY_DIS, layerName, out var hit) ? hit.Point : null;
    }

    /// <summary>The object hit by a ray from half a unit above <paramref name="trans"/> in direction <paramref name="pos"/>, or null.</summary>
    public SceneObject? Ray(Transform trans, Vector3 pos, float RAY_DIS, string layerName) =>
        Cast(trans.Position + new Vector3(0f, 0.5f, 0f), pos, RAY_DIS, layerName, out var hit) ? hit.Collider.SceneObject : null;

    // Any collider of the layer counts, trigger or solid: the layer alone says what the ray looks for.
    private static bool Cast(Vector3 origin, Vector3 direction, float distance, string layerName, out RaycastHit hit) =>
        World.Physics.Raycast(origin, direction, distance, LayerMask.Named(layerName), out hit, hitTriggers: true);

    /// <summary>"mm:ss" of whole seconds, or "--:--" for 0 unless <paramref name="containZero"/>.</summary>
    public string GetTimeDesc(float _second, bool containZero)
    {
        if (_second == 0f && !containZero) return "--:--";
        int s = (int)_second;
        return s >= 0 && s < timeTexts.Length ? timeTexts[s] : BuildTimeDesc(s);
    }

    // A countdown on the HUD shows a new text every second; the texts of the first ten minutes are made up front,
    // so a running boost's clock builds none while it counts down.
    private readonly string[] timeTexts = BuildTimeTexts(600);

    private static string[] BuildTimeTexts(int count)
    {
        var texts = new string[count];
        for (int s = 0; s < count; s++) texts[s] = BuildTimeDesc(s);
        return texts;
    }

    private static string BuildTimeDesc(int s)
    {
        int minutes = s / 60;
        int rest = s % 60;
        string minuteText = s < 600 ? "0" + minutes.ToString(CultureInfo.InvariantCulture) : minutes.ToString(CultureInfo.InvariantCulture);
        string secondText = rest <= 9 ? "0" + rest.ToString(CultureInfo.InvariantCulture) : rest.ToString(CultureInfo.InvariantCulture);
        return minuteText + ":" + secondText;
    }

    /// <summary>Calls <paramref name="callBack"/> after <paramref name="delayTime"/> seconds of scaled game time.</summary>
    public RoutineHandle DelayCallBack(Action? callBack, float delayTime) => CoDelegator.StartRoutine(CallAfter(callBack, delayTime));

    private static IEnumerator CallAfter(Action? callBack, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        callBack?.Invoke();
    }
}
