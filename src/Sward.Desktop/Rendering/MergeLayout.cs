using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// A mesh's corners laid out for merging with the light baked per face: every triangle's last corner is its own
/// (a shared one is copied when it must be), so that corner can carry the triangle's light to a flat-shaded input.
/// Each triangle keeps its winding.
/// </summary>
internal sealed class MergeLayout
{
    private MergeLayout(Vector3[] positions, Color[]? colors, int[] indices)
    {
        Positions = positions;
        Colors = colors;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    /// <summary>Per corner; null when the mesh has no colours.</summary>
    public Color[]? Colors { get; }

    /// <summary>Three per triangle, the last one the triangle's own corner.</summary>
    public int[] Indices { get; }

    public int VertexCount => Positions.Length;

    public static MergeLayout From(IReadOnlyList<Vector3> positions, IReadOnlyList<Color>? colors, IReadOnlyList<int> indices)
    {
        var outPositions = new List<Vector3>(positions);
        var outColors = colors != null ? new List<Color>(colors) : null;
        var owned = new List<bool>(new bool[positions.Count]);
        var outIndices = new int[indices.Count - indices.Count % 3];
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // Turning the corners round keeps the winding; the first free one goes last.
            if (owned[c]) (a, b, c) = !owned[b] ? (c, a, b) : !owned[a] ? (b, c, a) : (a, b, Copy(c));
            owned[c] = true;
            outIndices[t] = a;
            outIndices[t + 1] = b;
            outIndices[t + 2] = c;
        }
        return new MergeLayout(outPositions.ToArray(), outColors?.ToArray(), outIndices);

        int Copy(int corner)
        {
            outPositions.Add(outPositions[corner]);
            outColors?.Add(outColors[corner]);
            owned.Add(false);
            return outPositions.Count - 1;
        }
    }
}
