using System.Numerics;

namespace Sward.Engine.Physics;

internal enum ShapeKind : byte
{
    /// <summary>Every point within a radius of a segment: a sphere when the segment is a point, else a capsule.</summary>
    Round,
    /// <summary>An oriented box.</summary>
    Box,
}

/// <summary>A collider's shape placed in world space, with its scale applied.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    // Round shapes.
    public Vector3 SegmentStart;
    public Vector3 SegmentEnd;
    public float Radius;

    // Boxes: unit axes and half sizes along them.
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfSize;

    public BoundingBox Bounds;

    /// <summary>A round shape whose core is a single point: a sphere.</summary>
    public readonly bool IsBall => SegmentStart == SegmentEnd;

    public static WorldShape Round(Vector3 start, Vector3 end, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            Center = (start + end) * 0.5f,
            SegmentStart = start,
            SegmentEnd = end,
            Radius = radius,
            Bounds = new BoundingBox(Vector3.Min(start, end) - r, Vector3.Max(start, end) + r),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var extent = Vector3.Abs(ax) * halfSize.X + Vector3.Abs(ay) * halfSize.Y + Vector3.Abs(az) * halfSize.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            HalfSize = halfSize,
            Bounds = new BoundingBox(center - extent, center + extent),
        };
    }

    public readonly WorldShape Translated(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.SegmentStart += offset;
        moved.SegmentEnd += offset;
        moved.Bounds = new BoundingBox(Bounds.Min + offset, Bounds.Max + offset);
        return moved;
    }

    /// <summary>A world point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToBoxFrame(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToBoxFrame(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 FromBoxFrame(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxAxis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}
