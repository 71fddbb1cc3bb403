namespace Sward.Game.World;

using System.Numerics;

/// <summary>
/// A smooth path through a few points: sampled into <see cref="baseCount"/> points per input point and followed
/// with a Catmull-Rom spline. The filling overloads let a flight reuse its arrays.
/// </summary>
public static class Bezier
{
    public const int baseCount = 3;

    /// <summary>The sampled path through <paramref name="track"/>: <c>track.Length × baseCount + 1</c> points, from its first to its last point.</summary>
    public static Vector3[] GetTrackPoint(Vector3[] track)
    {
        var result = new Vector3[SampleCount(track.Length)];
        GetTrackPoint(track, new Vector3[track.Length + 2], result);
        return result;
    }

    /// <summary>Number of points <see cref="GetTrackPoint(Vector3[])"/> gives for a track of <paramref name="trackLength"/> points.</summary>
    public static int SampleCount(int trackLength) => trackLength * baseCount + 1;

    /// <summary>Samples into <paramref name="result"/>, using <paramref name="controls"/> (track length + 2) as scratch.</summary>
    public static void GetTrackPoint(Vector3[] track, Vector3[] controls, Vector3[] result)
    {
        PathControlPointGenerator(track, controls);
        int s = result.Length - 1;
        result[0] = track[0];
        for (int i = 1; i < s; i++) result[i] = Interp(controls, (float)i / s);
        result[s] = track[^1];
    }

    /// <summary>The path with one extra control point mirrored out of each end; a closed path wraps round instead.</summary>
    public static Vector3[] PathControlPointGenerator(Vector3[] path)
    {
        var controls = new Vector3[path.Length + 2];
        PathControlPointGenerator(path, controls);
        return controls;
    }

    public static void PathControlPointGenerator(Vector3[] path, Vector3[] controls)
    {
        int n = path.Length;
        Array.Copy(path, 0, controls, 1, n);
        controls[0] = controls[1] + (controls[1] - controls[2]);
        controls[n + 1] = controls[n] + (controls[n] - controls[n - 1]);
        if (controls[1] == controls[n])
        {
            controls[0] = controls[n - 1];
            controls[n + 1] = controls[2];
        }
    }

    /// <summary>
    /// Catmull-Rom through the control points: t 0 gives the second point, t 1 the second to last; past 1 the last
    /// section runs on.
    /// </summary>
    public static Vector3 Interp(Vector3[] pos, float t)
    {
        int sections = pos.Length - 3;
        int i = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        float u = t * sections - i;
        var a = pos[i];
        var b = pos[i + 1];
        var c = pos[i + 2];
        var d = pos[i + 3];
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u)
            + (2f * a - 5f * b + 4f * c - d) * (u * u)
            + (-a + c) * u
            + 2f * b);
    }
}
