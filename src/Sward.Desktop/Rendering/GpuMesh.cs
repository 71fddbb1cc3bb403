using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// A mesh uploaded once as several back-to-back copies (see the shader for why), each copy numbered in its first
/// texture coordinate. Keeps the bounding radius for culling, and its corners laid out for merging many placements
/// into one mesh.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Vertices one packed instance may hold; small meshes get many copies, large ones one.</summary>
    private const int VerticesPerInstance = 640;

    private const int MaxCopies = 64;

    private Mesh mesh;

    public GpuMesh(MeshData data)
    {
        // Faces are lit by their own slope in the shader, so corners of neighbouring faces can be shared.
        var (positions, colors, indices) = data.Welded();
        bool indexed = positions.Count <= ushort.MaxValue;
        int vertices = indexed ? positions.Count : indices.Count;
        int copies = Math.Clamp(VerticesPerInstance / Math.Max(1, vertices), 1, MaxCopies);
        if (indexed) copies = Math.Min(copies, ushort.MaxValue / Math.Max(1, vertices));
        CopiesPerInstance = Math.Max(1, copies);
        VerticesPerCopy = vertices;
        IndicesPerCopy = indexed ? indices.Count : 0;
        TriangleCount = data.TriangleCount;
        BoundingRadius = data.BoundingRadius;
        HasColors = colors != null;
        if (indexed)
        {
            var corners = new Color[colors?.Count ?? 0];
            for (int i = 0; i < corners.Length; i++) corners[i] = ColorBytes.From(colors![i]);
            Merging = MergeLayout.From(positions, colors != null ? corners : null, indices);
        }

        int total = vertices * CopiesPerInstance;
        mesh = new Mesh { VertexCount = total, TriangleCount = TriangleCount * CopiesPerInstance };
        mesh.Vertices = Raylib.New<float>((uint)(total * 3));
        mesh.TexCoords = Raylib.New<float>((uint)(total * 2));
        if (colors != null) mesh.Colors = Raylib.New<byte>((uint)(total * 4));
        for (int copy = 0; copy < CopiesPerInstance; copy++)
        {
            for (int v = 0; v < vertices; v++)
            {
                int source = indexed ? v : indices[v];
                int target = copy * vertices + v;
                var p = positions[source];
                mesh.Vertices[target * 3] = p.X;
                mesh.Vertices[target * 3 + 1] = p.Y;
                mesh.Vertices[target * 3 + 2] = p.Z;
                mesh.TexCoords[target * 2] = copy;
                mesh.TexCoords[target * 2 + 1] = 0f;
                if (colors != null)
                {
                    var c = ColorBytes.From(colors[source]);
                    mesh.Colors[target * 4] = c.R;
                    mesh.Colors[target * 4 + 1] = c.G;
                    mesh.Colors[target * 4 + 2] = c.B;
                    mesh.Colors[target * 4 + 3] = c.A;
                }
            }
        }
        if (indexed)
        {
            mesh.Indices = Raylib.New<ushort>((uint)(IndicesPerCopy * CopiesPerInstance));
            for (int copy = 0; copy < CopiesPerInstance; copy++)
                for (int i = 0; i < IndicesPerCopy; i++)
                    mesh.Indices[copy * IndicesPerCopy + i] = (ushort)(copy * vertices + indices[i]);
        }
        MeshUpload.UploadAndFree(ref mesh);
    }

    public uint VertexArray => mesh.VaoId;

    /// <summary>Placements one instance draws.</summary>
    public int CopiesPerInstance { get; }

    /// <summary>Indices of one copy; 0 when the mesh is drawn unindexed.</summary>
    public int IndicesPerCopy { get; }

    public int VerticesPerCopy { get; }

    public int TriangleCount { get; }

    public float BoundingRadius { get; }

    /// <summary>False when the material's colour alone colours the mesh.</summary>
    public bool HasColors { get; }

    /// <summary>Small enough for 16-bit indices, so placements of it can be merged.</summary>
    public bool CanMerge => Merging != null;

    /// <summary>The corners placements of it are merged from; null when it cannot be merged.</summary>
    public MergeLayout? Merging { get; }

    public void Dispose()
    {
        if (mesh.VaoId == 0) return;
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
