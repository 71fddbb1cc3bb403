using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Many placements of one mesh baked into one world-space mesh, drawn with a single plain call: the cheapest way to
/// draw a ground chunk of grass that lies still. Built again whenever its set of placements changes.
/// </summary>
internal sealed unsafe class MergedMesh : IDisposable
{
    /// <summary>Vertices one merged mesh may hold with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private Mesh mesh;

    private MergedMesh(Mesh mesh, int triangles, bool hasColors)
    {
        this.mesh = mesh;
        TriangleCount = triangles;
        HasColors = hasColors;
    }

    public uint VertexArray => mesh.VaoId;

    /// <summary>The element buffer of every member's triangles.</summary>
    public uint IndexBuffer => mesh.VboId == null ? 0 : mesh.VboId[Mesh.VboIdIndexIndices];

    public int IndexCount => mesh.TriangleCount * 3;

    public int TriangleCount { get; }

    public bool HasColors { get; }

    /// <summary>Whether <paramref name="count"/> placements of <paramref name="source"/> fit in one merged mesh.</summary>
    public static bool Fits(GpuMesh source, int count) => source.Merging is { } layout && (long)layout.VertexCount * count <= MaxVertices;

    /// <summary>
    /// Every placement of <paramref name="source"/> in world space, each triangle's light (from its slope in the world)
    /// on its own last corner; the caller checked <see cref="Fits"/>.
    /// </summary>
    public static MergedMesh Build(GpuMesh source, ReadOnlySpan<Matrix4x4> placements)
    {
        var layout = source.Merging!;
        var positions = layout.Positions;
        var colors = layout.Colors;
        var indices = layout.Indices;
        int vertices = positions.Length * placements.Length;
        var mesh = new Mesh { VertexCount = vertices, TriangleCount = indices.Length / 3 * placements.Length };
        mesh.Vertices = Raylib.New<float>((uint)(vertices * 3));
        // The light goes in the first texture coordinate.
        mesh.TexCoords = Raylib.New<float>((uint)(vertices * 2));
        mesh.Indices = Raylib.New<ushort>((uint)(indices.Length * placements.Length));
        if (colors != null) mesh.Colors = Raylib.New<byte>((uint)(vertices * 4));
        var world = (Vector3*)mesh.Vertices;
        float* light = mesh.TexCoords;
        byte* c = mesh.Colors;
        ushort* i = mesh.Indices;
        for (int p = 0; p < placements.Length; p++)
        {
            ref readonly var placement = ref placements[p];
            int first = p * positions.Length;
            for (int k = 0; k < positions.Length; k++)
            {
                world[first + k] = Vector3.Transform(positions[k], placement);
                light[(first + k) * 2] = 1f;
                light[(first + k) * 2 + 1] = 0f;
                if (colors == null) continue;
                var color = colors[k];
                *c++ = color.R;
                *c++ = color.G;
                *c++ = color.B;
                *c++ = color.A;
            }
            for (int k = 0; k + 2 < indices.Length; k += 3)
            {
                int a = first + indices[k], b = first + indices[k + 1], own = first + indices[k + 2];
                // The engine's front faces wind clockwise seen from the front (a left-handed world), so this normal
                // is the one turned towards the camera, as the lit shader turns it; back faces are culled.
                var normal = Vector3.Cross(world[own] - world[a], world[b] - world[a]);
                if (normal.LengthSquared() > 0f) light[own * 2] = FlatLight.Of(Vector3.Normalize(normal));
                *i++ = (ushort)a;
                *i++ = (ushort)b;
                *i++ = (ushort)own;
            }
        }
        MeshUpload.UploadAndFree(ref mesh);
        return new MergedMesh(mesh, mesh.TriangleCount, colors != null);
    }

    public void Dispose()
    {
        if (mesh.VaoId == 0) return;
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
