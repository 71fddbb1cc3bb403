using System.Numerics;

namespace Sward.Engine.Physics;

/// <summary>Closest points between segments, points and boxes; the ground truth for overlaps and push-outs.</summary>
internal static class ClosestPoints
{
    private const float Degenerate = 1e-12f;

    public static Vector3 OnSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        var d = end - start;
        float lengthSquared = d.LengthSquared();
        if (lengthSquared <= Degenerate) return start;
        float t = Math.Clamp(Vector3.Dot(point - start, d) / lengthSquared, 0f, 1f);
        return start + d * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Degenerate && e <= Degenerate)
        {
            s = t = 0f;
        }
        else if (a <= Degenerate)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Degenerate)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments: any start point works, the clamps below find the pair.
                s = denominator > Degenerate ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
    }

    public static Vector3 OnBox(in WorldShape box, Vector3 point)
    {
        var local = Vector3.Clamp(box.ToBoxFrame(point), -box.HalfSize, box.HalfSize);
        return box.FromBoxFrame(local);
    }

    /// <summary>
    /// The closest pair between a segment and a box, exact: the squared distance along the segment is a piecewise
    /// quadratic whose pieces break where the segment crosses a face plane, so each piece is minimised in closed form.
    /// Returns the squared distance (0 when the segment touches the box).
    /// </summary>
    public static float SegmentToBox(in WorldShape box, Vector3 start, Vector3 end, out Vector3 onSegment, out Vector3 onBox)
    {
        var origin = box.ToBoxFrame(start);
        var direction = box.DirectionToBoxFrame(end - start);
        var half = box.HalfSize;

        Span<float> breaks = stackalloc float[8];
        int count = 0;
        breaks[count++] = 0f;
        breaks[count++] = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float d = direction[axis];
            if (d == 0f) continue;
            float o = origin[axis];
            float h = half[axis];
            AddBreak(breaks, ref count, (-h - o) / d);
            AddBreak(breaks, ref count, (h - o) / d);
        }
        SortAscending(breaks[..count]);

        float bestT = 0f;
        float best = float.PositiveInfinity;
        for (int i = 0; i + 1 < count; i++)
        {
            float t0 = breaks[i], t1 = breaks[i + 1];
            float middle = (t0 + t1) * 0.5f;
            float quadratic = 0f, linear = 0f;
            for (int axis = 0; axis < 3; axis++)
            {
                float d = direction[axis];
                float o = origin[axis];
                float h = half[axis];
                float x = o + middle * d;
                // On this piece the axis contributes (o - h + t d)^2 above the box, (o + h + t d)^2 below it.
                float offset = x > h ? o - h : x < -h ? o + h : float.NaN;
                if (float.IsNaN(offset)) continue;
                quadratic += d * d;
                linear += 2f * offset * d;
            }
            float t = quadratic > 0f ? Math.Clamp(-linear / (2f * quadratic), t0, t1) : t0;
            float value = DistanceSquaredOutside(origin + direction * t, half);
            if (value < best)
            {
                best = value;
                bestT = t;
            }
        }

        var local = origin + direction * bestT;
        onSegment = start + (end - start) * bestT;
        onBox = box.FromBoxFrame(Vector3.Clamp(local, -half, half));
        return best;
    }

    private static void AddBreak(Span<float> breaks, ref int count, float t)
    {
        if (t > 0f && t < 1f) breaks[count++] = t;
    }

    private static void SortAscending(Span<float> values)
    {
        for (int i = 1; i < values.Length; i++)
        {
            float v = values[i];
            int j = i - 1;
            while (j >= 0 && values[j] > v)
            {
                values[j + 1] = values[j];
                j--;
            }
            values[j + 1] = v;
        }
    }

    private static float DistanceSquaredOutside(Vector3 local, Vector3 half)
    {
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return outside.LengthSquared();
    }
}
