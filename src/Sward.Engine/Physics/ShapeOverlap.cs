using System.Numerics;

namespace Sward.Engine.Physics;

/// <summary>Narrow phase: whether two world shapes touch, and how to push a round shape out of another.</summary>
internal static class ShapeOverlap
{
    /// <summary>True when the shapes share at least one point (touching counts).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Round)
            return b.Kind == ShapeKind.Round ? RoundsOverlap(a, b) : RoundOverlapsBox(a, b);
        return b.Kind == ShapeKind.Round ? RoundOverlapsBox(b, a) : BoxesOverlap(a, b);
    }

    private static bool RoundsOverlap(in WorldShape a, in WorldShape b)
    {
        float reach = a.Radius + b.Radius;
        if (a.IsBall && b.IsBall) return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
        ClosestPoints.BetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var p, out var q);
        return Vector3.DistanceSquared(p, q) <= reach * reach;
    }

    private static bool RoundOverlapsBox(in WorldShape round, in WorldShape box)
    {
        float reachSquared = round.Radius * round.Radius;
        if (round.IsBall) return Vector3.DistanceSquared(ClosestPoints.OnBox(box, round.Center), round.Center) <= reachSquared;
        return ClosestPoints.SegmentToBox(box, round.SegmentStart, round.SegmentEnd, out _, out _) <= reachSquared;
    }

    /// <summary>Separating axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Keeps near-parallel edge pairs from producing a zero cross product that would wrongly separate.
        const float Slack = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            float v = Vector3.Dot(a.BoxAxis(i), b.BoxAxis(j));
            r[i * 3 + j] = v;
            abs[i * 3 + j] = MathF.Abs(v) + Slack;
        }
        var t = a.DirectionToBoxFrame(b.Center - a.Center);
        var ha = a.HalfSize;
        var hb = b.HalfSize;

        for (int i = 0; i < 3; i++)
        {
            float rb = hb.X * abs[i * 3] + hb.Y * abs[i * 3 + 1] + hb.Z * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha.X * abs[j] + ha.Y * abs[3 + j] + ha.Z * abs[6 + j];
            float tj = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(tj) > ra + hb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * abs[i2 * 3 + j] + ha[i2] * abs[i1 * 3 + j];
                float rb = hb[j1] * abs[i * 3 + j2] + hb[j2] * abs[i * 3 + j1];
                float distance = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                if (distance > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// How far and which way <paramref name="round"/> must move to stop overlapping <paramref name="other"/>.
    /// False when they do not overlap (touching is not overlapping).
    /// </summary>
    public static bool Penetration(in WorldShape round, in WorldShape other, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        if (other.Kind == ShapeKind.Round)
        {
            ClosestPoints.BetweenSegments(round.SegmentStart, round.SegmentEnd, other.SegmentStart, other.SegmentEnd, out var p, out var q);
            float reach = round.Radius + other.Radius;
            float distanceSquared = Vector3.DistanceSquared(p, q);
            if (distanceSquared >= reach * reach) return false;
            float distance = MathF.Sqrt(distanceSquared);
            normal = distance > 1e-6f ? (p - q) / distance : Apart(round.Center, other.Center);
            depth = reach - distance;
            return true;
        }

        float squared = ClosestPoints.SegmentToBox(other, round.SegmentStart, round.SegmentEnd, out var onSegment, out var onBox);
        if (squared >= round.Radius * round.Radius) return false;
        if (squared > 1e-12f)
        {
            float distance = MathF.Sqrt(squared);
            normal = (onSegment - onBox) / distance;
            depth = round.Radius - distance;
            return true;
        }
        // The core segment is inside the box: leave through the nearest face from its deepest point.
        var deepest = ClosestPoints.OnSegment(round.SegmentStart, round.SegmentEnd, other.Center);
        var local = other.ToBoxFrame(deepest);
        var inside = other.HalfSize - Vector3.Abs(local);
        if (inside.X < 0f || inside.Y < 0f || inside.Z < 0f)
        {
            local = other.ToBoxFrame(onSegment);
            inside = other.HalfSize - Vector3.Abs(local);
        }
        int axis = inside.X <= inside.Y && inside.X <= inside.Z ? 0 : inside.Y <= inside.Z ? 1 : 2;
        normal = other.BoxAxis(axis) * (local[axis] >= 0f ? 1f : -1f);
        depth = inside[axis] + round.Radius;
        return true;
    }

    /// <summary>A push direction for shapes whose cores coincide: away from the other's centre, else sideways.</summary>
    private static Vector3 Apart(Vector3 from, Vector3 other)
    {
        var d = from - other;
        d.Y = 0f;
        float length = d.Length();
        return length > 1e-6f ? d / length : Vector3.UnitX;
    }
}
