/*
 * Keeps a box as its two corners, stored as given, and answers overlap, point and ray tests axis
 * by axis. Face comparisons are inclusive, so boxes that merely touch do overlap. ClipRay passes
 * one interval through ClipAxis for each axis, and the ray meets the box only if that interval
 * survives all three.
 */
using System.Numerics;

namespace Sward.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct BoundingBox
{
    public BoundingBox(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public bool Overlaps(in BoundingBox other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X &&
        point.Y >= Min.Y && point.Y <= Max.Y &&
        point.Z >= Min.Z && point.Z <= Max.Z;

    public BoundingBox Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public BoundingBox Union(in BoundingBox other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    internal bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Min.Z) &&
        float.IsFinite(Max.X) && float.IsFinite(Max.Y) && float.IsFinite(Max.Z);

    /// <summary>The part [enter, exit] of a ray's parameter range that lies inside the box.</summary>
    internal bool ClipRay(Vector3 origin, Vector3 direction, out float enter, out float exit)
    {
        // Starting at zero leaves out whatever lies behind the origin.
        enter = 0f;
        exit = float.PositiveInfinity;
        return ClipAxis(origin.X, direction.X, Min.X, Max.X, ref enter, ref exit)
            && ClipAxis(origin.Y, direction.Y, Min.Y, Max.Y, ref enter, ref exit)
            && ClipAxis(origin.Z, direction.Z, Min.Z, Max.Z, ref enter, ref exit);
    }

    private static bool ClipAxis(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        // A ray parallel to the slab is inside it all along or never; dividing would give 0/0, a
        // NaN, with the origin on a face.
        if (direction == 0f) return origin >= min && origin <= max;
        float t1 = (min - origin) / direction;
        float t2 = (max - origin) / direction;
        // A negative direction meets max first: origin 5, direction -1 and slab 0..2 give 5 and 3,
        // swapped to 3 and 5.
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    public override string ToString() => $"[{Min} .. {Max}]";
}
