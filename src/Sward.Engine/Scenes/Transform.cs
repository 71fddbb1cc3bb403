using System.Numerics;

namespace Sward.Engine.Scenes;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under an optional parent, with ordered children.
/// World values are cached and recomputed only after something above them changed.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;
    private Transform? parent;
    private readonly List<Transform> children = [];

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    /// <summary>Number of colliders on this object; the physics world is told when such a transform moves.</summary>
    internal int ColliderCount;

    /// <summary>Called with this transform when its world placement changes and it carries colliders.</summary>
    internal static Action<Transform>? ColliderMoved;

    /// <summary>Number of enabled mesh renderers on this object; the render registry is told when such a transform moves.</summary>
    internal int RendererCount;

    /// <summary>Called with this transform when its world placement changes and it carries mesh renderers.</summary>
    internal static Action<Transform>? RendererMoved;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children now, so a parent that gathers many does not grow mid-play.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in 0..360 (roll, then pitch, then yaw).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles3.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles3.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty) RecomputeWorld();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerAngles3.FromQuaternion(Rotation);
        set => Rotation = EulerAngles3.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) => FromParentSpace(parent == null ? world : parent.InverseTransformPoint(world));

    // Undoes this transform's own placement. An axis flattened to scale 0 is read unscaled, so the point stays finite
    // and lands where it was asked once the scale comes back.
    private Vector3 FromParentSpace(Vector3 point)
    {
        var v = Vector3.Transform(point - localPosition, Quaternion.Conjugate(localRotation));
        return new Vector3(SafeDivide(v.X, localScale.X), SafeDivide(v.Y, localScale.Y), SafeDivide(v.Z, localScale.Z));
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: scene root).</summary>
    /// <param name="keepWorldPlacement">True keeps the world placement; false keeps the local values.</param>
    public void SetParent(Transform? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (keepWorldPlacement)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        SceneObject.ChangeParent(newParent?.SceneObject);
        if (keepWorldPlacement)
        {
            localPosition = parent == null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            localRotation = parent == null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        MarkWorldDirty();
        SceneObject.RefreshActivation();
    }

    /// <summary>Moves every child to the scene root, keeping its world placement.</summary>
    public void DetachChildren()
    {
        // Bounded, in case a child's engine calls put children back.
        for (int left = children.Count; left > 0 && children.Count > 0; left--) children[0].SetParent(null);
    }

    /// <summary>Turns the transform so its forward axis points at <paramref name="worldPoint"/> and its up axis is as near world up as it can be.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns the transform so its forward axis points at <paramref name="worldPoint"/> and its up axis is as near <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var forward = worldPoint - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(worldUp, forward);
        // Looking along the up axis itself: take the right axis a plain pitch from the default facing would give.
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    /// <summary>Turns the transform by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerAngles3.ToQuaternion(eulerDegrees);

    /// <summary>Swings the transform about the world axis through <paramref name="worldPoint"/> by <paramref name="degrees"/>, turning it with the swing.</summary>
    public void RotateAround(Vector3 worldPoint, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        Position = worldPoint + Vector3.Transform(Position - worldPoint, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Unlinks from the old parent and links under the new one; the scene object handles lifecycle around it.</summary>
    internal void Relink(Transform? newParent)
    {
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? SceneObject.RootSiblingIndex();

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            SceneObject.SetRootSiblingIndex(index);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The descendant at a relative path such as "Root/imgCtrl", or null.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        while (true)
        {
            int slash = path.IndexOf('/');
            var segment = slash < 0 ? path : path[..slash];
            if (segment.Length > 0)
            {
                Transform? next = null;
                foreach (var child in current.children)
                {
                    if (segment.SequenceEqual(child.SceneObject.Name)) { next = child; break; }
                }
                if (next == null) return null;
                current = next;
            }
            if (slash < 0) return current;
            path = path[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal List<Transform> ChildList => children;

    /// <summary>Sets the local values without any bookkeeping; used while copying a detached tree.</summary>
    internal void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        worldDirty = true;
    }

    internal void MarkWorldDirty()
    {
        // Dirty flags run down the whole subtree, so an already dirty node has only dirty descendants.
        if (worldDirty && ColliderCount == 0 && RendererCount == 0 && children.Count == 0) return;
        MarkSubtreeDirty(this);
    }

    private static void MarkSubtreeDirty(Transform t)
    {
        if (t.ColliderCount > 0) ColliderMoved?.Invoke(t);
        if (t.RendererCount > 0) RendererMoved?.Invoke(t);
        if (t.worldDirty) return;
        t.worldDirty = true;
        var list = t.children;
        for (int i = 0; i < list.Count; i++) MarkSubtreeDirty(list[i]);
    }

    private void RecomputeWorld()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = parent == null ? local : local * parent.LocalToWorld;
        worldDirty = false;
    }
}
