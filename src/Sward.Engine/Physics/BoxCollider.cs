using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>A box turned with its object; <see cref="Size"/> is its full extent along the object's axes before scale.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            value = Vector3.Max(value, Vector3.Zero);
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    internal override void ComputeWorldShape(out WorldShape shape)
    {
        var t = Transform;
        shape = WorldShape.Box(t.TransformPoint(Center), t.Rotation, size * 0.5f * Vector3.Abs(t.LossyScale));
    }
}
