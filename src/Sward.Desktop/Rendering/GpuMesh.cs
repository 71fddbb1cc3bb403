using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>Triangles uploaded to the GPU once, with their bounding radius for culling.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Mesh mesh;

    public GpuMesh(MeshData data)
    {
        // 16-bit indices; a larger mesh is drawn unindexed.
        bool indexed = data.Positions.Length <= ushort.MaxValue;
        int vertexCount = indexed ? data.Positions.Length : data.Indices.Length;
        mesh = new Mesh { VertexCount = vertexCount, TriangleCount = data.TriangleCount };
        mesh.Vertices = Raylib.New<float>((uint)(vertexCount * 3));
        mesh.Normals = Raylib.New<float>((uint)(vertexCount * 3));
        for (int v = 0; v < vertexCount; v++)
        {
            int source = indexed ? v : data.Indices[v];
            var p = data.Positions[source];
            var n = data.Normals[source];
            mesh.Vertices[v * 3] = p.X;
            mesh.Vertices[v * 3 + 1] = p.Y;
            mesh.Vertices[v * 3 + 2] = p.Z;
            mesh.Normals[v * 3] = n.X;
            mesh.Normals[v * 3 + 1] = n.Y;
            mesh.Normals[v * 3 + 2] = n.Z;
        }
        if (indexed)
        {
            mesh.Indices = Raylib.New<ushort>((uint)data.Indices.Length);
            for (int i = 0; i < data.Indices.Length; i++) mesh.Indices[i] = (ushort)data.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        BoundingRadius = data.BoundingRadius;
        TriangleCount = data.TriangleCount;
    }

    public Mesh Mesh => mesh;

    public float BoundingRadius { get; }

    public int TriangleCount { get; }

    public void Dispose()
    {
        if (mesh.VaoId == 0) return;
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
