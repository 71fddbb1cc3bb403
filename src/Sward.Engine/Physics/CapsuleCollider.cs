using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>
/// A capsule standing along the object's up axis: <see cref="Height"/> is its full length including the rounded
/// ends. The radius follows the larger of the x and z scales, the height the y scale.
/// </summary>
public class CapsuleCollider : Collider
{
    [Authored] private float radius = 0.5f;
    [Authored] private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            value = MathF.Max(0f, value);
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            value = MathF.Max(0f, value);
            if (height == value) return;
            height = value;
            ShapeChanged();
        }
    }

    internal sealed override void ComputeWorldShape(out WorldShape shape) => shape = Upright(Transform, Center, radius, height);

    /// <summary>The world shape of an upright capsule on <paramref name="transform"/>.</summary>
    internal static WorldShape Upright(Transform transform, Vector3 center, float radius, float height)
    {
        var scale = transform.LossyScale;
        float r = radius * LargestOf(scale.X, scale.Z);
        float halfCore = MathF.Max(0f, height * MathF.Abs(scale.Y) * 0.5f - r);
        var middle = transform.TransformPoint(center);
        var up = Vector3.Transform(Vector3.UnitY, transform.Rotation) * halfCore;
        return WorldShape.Round(middle - up, middle + up, r);
    }
}
