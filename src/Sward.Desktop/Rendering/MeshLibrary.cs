using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The GPU copies of the meshes in use: the built-in shapes made once, generated meshes uploaded on first use and
/// again after their data changes.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly GpuMesh[] primitives;
    private readonly Dictionary<Mesh, (int Version, GpuMesh Gpu)> generated = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, (int Version, float Radius)> radii = new(ReferenceEqualityComparer.Instance);

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        primitives = new GpuMesh[shapes.Length];
        foreach (var shape in shapes) primitives[(int)shape] = new GpuMesh(PrimitiveGeometry.For(shape));
    }

    /// <summary>The GPU mesh for <paramref name="mesh"/>, or null for generated data without triangles.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.Primitive is PrimitiveShape shape) return primitives[(int)shape];
        if (generated.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return entry.Gpu;
        entry.Gpu?.Dispose();
        if (mesh.Indices.Length == 0)
        {
            generated.Remove(mesh);
            return null;
        }
        var gpu = new GpuMesh(MeshData.From(mesh));
        generated[mesh] = (mesh.Version, gpu);
        return gpu;
    }

    /// <summary>Whether <paramref name="mesh"/> is on the GPU as it is now, so <see cref="Get"/> costs a lookup only.</summary>
    public bool IsUploaded(Mesh mesh) =>
        mesh.Primitive != null || (generated.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version);

    /// <summary>The distance from the mesh's origin to its farthest corner, known before it is uploaded.</summary>
    public float RadiusOf(Mesh mesh)
    {
        if (mesh.Primitive is PrimitiveShape shape) return primitives[(int)shape].BoundingRadius;
        if (radii.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return entry.Radius;
        float farthest = 0f;
        foreach (var p in mesh.Positions) farthest = MathF.Max(farthest, p.LengthSquared());
        float radius = MathF.Sqrt(farthest);
        radii[mesh] = (mesh.Version, radius);
        return radius;
    }

    public void Dispose()
    {
        foreach (var gpu in primitives) gpu.Dispose();
        foreach (var entry in generated.Values) entry.Gpu.Dispose();
        generated.Clear();
        radii.Clear();
    }
}
