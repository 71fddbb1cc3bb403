using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// Renderers marked <see cref="MeshRenderer.Static"/>, grouped by their parent: a cluster of grass under one root
/// is one group with a bounding sphere in the parent's space. The renderer tests a group against the view once and
/// walks its members only when it may show, so thousands of still items cost little per frame. The sphere follows
/// the parent, so a whole field can slide; a member must leave the field (clear <see cref="MeshRenderer.Static"/>)
/// before it moves on its own or changes parent.
/// </summary>
public sealed class StaticRenderField
{
    private readonly List<StaticRenderGroup> groups = [];
    private readonly Dictionary<Transform, int> groupOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, float> meshRadii = new(ReferenceEqualityComparer.Instance);

    public int GroupCount => groups.Count;

    public StaticRenderGroup this[int index] => groups[index];

    /// <summary>Members over all groups.</summary>
    public int Count { get; private set; }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.FieldGroup >= 0) return;
        var parent = renderer.Transform.Parent ?? renderer.Transform;
        if (!groupOf.TryGetValue(parent, out int index))
        {
            index = groups.Count;
            groups.Add(new StaticRenderGroup(parent));
            groupOf.Add(parent, index);
        }
        var group = groups[index];
        group.Add(renderer, ExtentInParent(renderer));
        renderer.FieldGroup = index;
        Count++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.FieldGroup < 0) return;
        groups[renderer.FieldGroup].Remove(renderer);
        renderer.FieldGroup = -1;
        Count--;
    }

    /// <summary>The member's reach from the group's origin, in the parent's space: its offset plus its mesh's radius, scaled.</summary>
    private (Vector3 Centre, float Radius) ExtentInParent(MeshRenderer renderer)
    {
        var t = renderer.Transform;
        var scale = t.LocalScale;
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return (t.Parent == null ? Vector3.Zero : t.LocalPosition, RadiusOf(renderer.Mesh) * largest);
    }

    private float RadiusOf(Mesh mesh)
    {
        if (mesh.Primitive != null) return 0.87f;
        if (meshRadii.TryGetValue(mesh, out float radius)) return radius;
        foreach (var p in mesh.Positions) radius = MathF.Max(radius, p.Length());
        meshRadii.Add(mesh, radius);
        return radius;
    }
}

/// <summary>The static renderers under one parent, with a sphere in the parent's space that holds them all.</summary>
public sealed class StaticRenderGroup(Transform parent)
{
    private readonly List<MeshRenderer> members = [];
    private Vector3 min = new(float.PositiveInfinity);
    private Vector3 max = new(float.NegativeInfinity);
    private float largestRadius;

    public Transform Parent { get; } = parent;

    public int Count => members.Count;

    public MeshRenderer this[int index] => members[index];

    /// <summary>Centre of the bounding sphere in the parent's space.</summary>
    public Vector3 LocalCentre => (min + max) * 0.5f;

    /// <summary>Radius of the bounding sphere in the parent's space; it never shrinks, so it stays safe as members leave.</summary>
    public float LocalRadius => (max - min).Length() * 0.5f + largestRadius;

    internal void Add(MeshRenderer renderer, (Vector3 Centre, float Radius) extent)
    {
        renderer.FieldSlot = members.Count;
        members.Add(renderer);
        min = Vector3.Min(min, extent.Centre);
        max = Vector3.Max(max, extent.Centre);
        largestRadius = MathF.Max(largestRadius, extent.Radius);
    }

    internal void Remove(MeshRenderer renderer)
    {
        int slot = renderer.FieldSlot;
        int last = members.Count - 1;
        if (slot != last)
        {
            var moved = members[last];
            members[slot] = moved;
            moved.FieldSlot = slot;
        }
        members.RemoveAt(last);
        renderer.FieldSlot = -1;
    }
}
