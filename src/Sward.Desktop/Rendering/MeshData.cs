using System.Numerics;
using Sward.Engine;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Triangles ready for upload: one normal (and optionally one colour) per position, three indices per triangle,
/// counter-clockwise on screen when seen from the front (the world is left-handed, as the engine's camera sees it).
/// </summary>
internal sealed class MeshData(Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
{
    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public int[] Indices { get; } = indices;

    public Color[]? Colors { get; } = colors;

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

    /// <summary>
    /// The same triangles over one vertex per distinct position and colour, for shading that takes each face's
    /// normal from its own slope; normals are left out.
    /// </summary>
    public (List<Vector3> Positions, List<Color>? Colors, List<int> Indices) Welded()
    {
        var positions = new List<Vector3>();
        var colors = Colors != null ? new List<Color>() : null;
        var indices = new List<int>(Indices.Length);
        var seen = new Dictionary<Corner, int>(Indices.Length);
        foreach (int source in Indices)
        {
            var corner = new Corner(Positions[source], Colors?[source] ?? Color.White);
            if (!seen.TryGetValue(corner, out int index))
            {
                index = positions.Count;
                seen.Add(corner, index);
                positions.Add(corner.Position);
                colors?.Add(corner.Color);
            }
            indices.Add(index);
        }
        return (positions, colors, indices);
    }

    /// <summary>A corner told apart by its place and colour, with one plain hash over its seven numbers.</summary>
    private readonly struct Corner(Vector3 position, Color color) : IEquatable<Corner>
    {
        public Vector3 Position { get; } = position;

        public Color Color { get; } = color;

        public bool Equals(Corner other) => Position.Equals(other.Position) && Color.R.Equals(other.Color.R)
            && Color.G.Equals(other.Color.G) && Color.B.Equals(other.Color.B) && Color.A.Equals(other.Color.A);

        public override bool Equals(object? obj) => obj is Corner other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(Position.X, Position.Y, Position.Z, Color.R, Color.G, Color.B, Color.A);
    }

    /// <summary>A copy of a generated engine mesh.</summary>
    public static MeshData From(Engine.Rendering.Mesh mesh) => new(mesh.Positions.ToArray(), mesh.Normals.ToArray(),
        mesh.Indices.ToArray(), mesh.HasColors ? mesh.Colors.ToArray() : null);
}
