using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>
/// A shape the physics world knows while the component is enabled on an active object. A trigger reports the
/// colliders that start and stop touching it; a solid one blocks character controllers. The transform's position,
/// rotation and lossy scale place the shape; <see cref="Center"/> offsets it in the object's own frame.
/// </summary>
public abstract class Collider : Component
{
    [Authored] private bool isTrigger;
    [Authored] private Vector3 center;

    // Physics world bookkeeping; run-time state, never copied.
    internal PhysicsWorld? Owner;
    internal WorldShape Shape;
    internal bool DirtyQueued;
    internal bool PairCheckQueued;
    internal int FirstContact = -1;
    internal long VisitStamp;
    internal long ContactStamp;
    internal GridSlot GridSlot;
    internal int ColumnMinX, ColumnMaxX, ColumnMinZ, ColumnMaxZ, LargeIndex;

    private protected Collider() { }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape's centre from the object's origin, in the object's frame.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value) return;
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's world bounds as the transform places it now.</summary>
    public BoundingBox Bounds
    {
        get
        {
            ComputeWorldShape(out var shape);
            return shape.Bounds;
        }
    }

    protected internal sealed override void OnEnable() => World.Physics.Register(this);

    protected internal sealed override void OnDisable() => Owner?.Unregister(this);

    /// <summary>A setting of the shape changed; the physics world re-reads it before its next query or step.</summary>
    private protected void ShapeChanged() => Owner?.MarkDirty(this);

    internal abstract void ComputeWorldShape(out WorldShape shape);

    private protected static float LargestOf(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
