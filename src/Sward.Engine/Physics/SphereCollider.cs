using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>A ball; its radius follows the largest axis of the object's scale and may change at any time.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] private float radius = 0.5f;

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

    internal override void ComputeWorldShape(out WorldShape shape)
    {
        var t = Transform;
        var scale = t.LossyScale;
        var middle = t.TransformPoint(Center);
        shape = WorldShape.Round(middle, middle, radius * LargestOf(LargestOf(scale.X, scale.Y), scale.Z));
    }
}
