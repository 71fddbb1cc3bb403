using System.Numerics;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Collects flat-shaded triangles: each triangle gets its own three vertices and its face normal, turned to face
/// away from a chosen inside point, and its corners are ordered to the front-face rule of <see cref="MeshData"/>.
/// </summary>
internal sealed class FlatMeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    /// <summary>A triangle whose front faces away from <paramref name="inside"/>; degenerate triangles are skipped.</summary>
    public void AddFacingAway(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var normal = Vector3.Cross(c - a, b - a);
        if (normal.LengthSquared() < 1e-12f) return;
        normal = Vector3.Normalize(normal);
        var centroid = (a + b + c) / 3f;
        if (Vector3.Dot(normal, centroid - inside) < 0f) normal = -normal;
        Add(a, b, c, normal);
    }

    /// <summary>A triangle whose front faces along <paramref name="normal"/>.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        // Left-handed: corners that run counter-clockwise when seen from the front give cross(c - a, b - a) along the normal.
        if (Vector3.Dot(Vector3.Cross(c - a, b - a), normal) < 0f) (b, c) = (c, b);
        int start = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(normal);
        normals.Add(normal);
        normals.Add(normal);
        indices.Add(start);
        indices.Add(start + 1);
        indices.Add(start + 2);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order around the quad.</summary>
    public void AddQuadFacingAway(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        AddFacingAway(a, b, c, inside);
        AddFacingAway(a, c, d, inside);
    }

    public MeshData Build() => new(positions.ToArray(), normals.ToArray(), indices.ToArray());
}
