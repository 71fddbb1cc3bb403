/*
 * Finds how far along a ray a shape is entered and the outward world-space normal there. A round
 * shape is solved as a cylinder side plus two end spheres, which compete for the smallest distance
 * through shared ref values, or as one sphere when its segment is a point. A box is solved in its
 * own frame by clipping the ray against three pairs of faces. The distances rely on a unit
 * direction, which nothing here enforces.
 */
using System.Numerics;

namespace Sward.Engine.Physics;

/// <summary>
/// Where a ray first enters a world shape. A ray that starts inside a shape does not hit it, so probes cast
/// from within a volume see what lies beyond it.
/// </summary>
internal static class ShapeRaycast
{
    /// <param name="direction">A unit vector.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Round
            ? CastRound(shape, origin, direction, maxDistance, out distance, out normal)
            : CastBox(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool CastRound(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var a = shape.SegmentStart;
        var b = shape.SegmentEnd;
        float r = shape.Radius;
        if (Vector3.DistanceSquared(ClosestPoints.OnSegment(a, b, origin), origin) <= r * r) return false;

        float best = float.PositiveInfinity;
        var axis = b - a;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var m = origin - a;
            // Removing the part along the axis leaves a ray against a circle of radius r. When qa
            // is near zero the ray runs parallel to the axis and can enter only through a cap.
            var mSide = m - u * Vector3.Dot(m, u);
            var dSide = direction - u * Vector3.Dot(direction, u);
            float qa = Vector3.Dot(dSide, dSide);
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mSide, dSide);
                float qc = Vector3.Dot(mSide, mSide) - r * r;
                float discriminant = qb * qb - qa * qc;
                if (discriminant >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                    float along = Vector3.Dot(m + direction * t, u);
                    // The quadratic describes an endless cylinder, so a hit before a or past b is
                    // left to the caps.
                    if (t >= 0f && along >= 0f && along <= length)
                    {
                        best = t;
                        normal = (mSide + dSide * t) / r;
                    }
                }
            }
            // End caps: only the half of each sphere that lies beyond the cylinder is surface.
            CapHit(a, r, origin, direction, u, -1f, a, ref best, ref normal);
            CapHit(b, r, origin, direction, u, 1f, b, ref best, ref normal);
        }
        else if (SphereHit(a, r, origin, direction, out float t))
        {
            best = t;
            normal = Vector3.Normalize(origin + direction * t - a);
        }

        // With a finite maxDistance, a miss still holds infinity and fails here. A hit out of
        // range leaves normal set, so read the outputs only on true.
        if (best > maxDistance) return false;
        distance = best;
        return true;
    }

    private static void CapHit(Vector3 center, float r, Vector3 origin, Vector3 direction, Vector3 axis, float side, Vector3 end, ref float best, ref Vector3 normal)
    {
        if (!SphereHit(center, r, origin, direction, out float t) || t >= best) return;
        var point = origin + direction * t;
        if (Vector3.Dot(point - end, axis) * side < 0f) return;
        best = t;
        normal = (point - center) / r;
    }

    /// <summary>
    /// From 3 units away, aimed at the centre of a sphere of radius 1, b = -3 and c = 8, so the
    /// discriminant is 1 and t = 2.
    /// </summary>
    private static bool SphereHit(Vector3 center, float r, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - r * r;
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToBoxFrame(origin);
        var d = box.DirectionToBoxFrame(direction);
        var h = box.HalfSize;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces never crosses them, so it misses if it starts outside
            // them and otherwise this axis sets no limit.
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (MathF.Abs(o[axis]) > h[axis]) return false;
                continue;
            }
            // With half size 1, o = -3 and d = 1, the crossings are 2 and 4: entry is through the
            // negative face, hence sign -1. A negative d swaps both.
            float t1 = (-h[axis] - o[axis]) / d[axis];
            float t2 = (h[axis] - o[axis]) / d[axis];
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative enter means the origin is inside or the box is behind. Starting on a face and
        // heading inwards gives 0 and hits, whereas CastRound rejects a start on the surface.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = box.BoxAxis(enterAxis) * enterSign;
        return true;
    }
}
