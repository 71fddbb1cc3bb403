using System.Numerics;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Triangles ready for upload: one normal per position, three indices per triangle, counter-clockwise on screen
/// when seen from the front (the world is left-handed, as the engine's camera sees it).
/// </summary>
internal sealed class MeshData(Vector3[] positions, Vector3[] normals, int[] indices)
{
    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public int[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Distance from the local origin to the farthest position, for culling.</summary>
    public float BoundingRadius
    {
        get
        {
            float max = 0f;
            foreach (var p in Positions) max = MathF.Max(max, p.LengthSquared());
            return MathF.Sqrt(max);
        }
    }
}
