/*
 * Checks that a mesh with shared corners is laid out anew so that each triangle ends on a vertex
 * no other triangle ends on, while its shape stays the same. Welded supplies three small meshes by
 * name, and the one test runs each through MergeLayout.From and compares the triangles by
 * position, since vertex numbers may change.
 */
using System.Numerics;
using Sward.Desktop.Rendering;

namespace Sward.Desktop.Tests.Rendering;

/// <summary>A merged face carries its light on its last corner, so no two faces may end on the same corner.</summary>
public sealed class MergeLayoutTests
{
    /// <summary>
    /// Each name has to match a case in Welded; an unknown one would silently test the strip again.
    /// </summary>
    public static TheoryData<string> Shapes => ["cube", "fan", "strip"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_ends_on_a_corner_of_its_own_and_keeps_its_corners_and_winding(string shape)
    {
        var (positions, indices) = Welded(shape);

        var layout = MergeLayout.From(positions, null, indices);

        Assert.Equal(indices.Count, layout.Indices.Length);
        var lastCorners = new HashSet<int>();
        for (int t = 0; t < indices.Count; t += 3)
        {
            Assert.True(lastCorners.Add(layout.Indices[t + 2]), $"triangle {t / 3} ends on a corner another triangle ends on");
            // Turning (a, b, c) into (b, c, a) changes the last corner but not the facing, while
            // swapping two corners would flip the face.
            Vector3[] before = [positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]];
            Vector3[] after = [layout.Positions[layout.Indices[t]], layout.Positions[layout.Indices[t + 1]], layout.Positions[layout.Indices[t + 2]]];
            // The same corners in the same turning order, started anywhere.
            Assert.Contains(Enumerable.Range(0, 3), k => after[0] == before[k] && after[1] == before[(k + 1) % 3] && after[2] == before[(k + 2) % 3]);
        }
        // Distinct last corners need at least one vertex per triangle, and one extra vertex per
        // triangle is the most allowed. The cube, with 8 corners and 12 triangles, must land
        // between 12 and 20.
        Assert.InRange(layout.VertexCount, Math.Max(positions.Count, indices.Count / 3), positions.Count + indices.Count / 3);
    }

    private static (List<Vector3> Positions, List<int> Indices) Welded(string shape)
    {
        switch (shape)
        {
            case "cube":
            {
                var corners = new List<Vector3>();
                // The three low bits of i are x, y and z, so corner 5 (binary 101) is (1, 0, 1).
                for (int i = 0; i < 8; i++) corners.Add(new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1));
                // Two triangles a side, every corner shared by several sides: 12 faces on 8 corners.
                List<int> faces = [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3];
                return (corners, faces);
            }
            case "fan":
            {
                // Every triangle ends on the shared centre as given.
                var corners = new List<Vector3> { Vector3.Zero };
                var faces = new List<int>();
                for (int i = 0; i < 6; i++) corners.Add(new Vector3(MathF.Cos(i), 0f, MathF.Sin(i)));
                // The remainder closes the ring: the last triangle is 6, 1, 0.
                for (int i = 0; i < 6; i++) faces.AddRange([1 + i, 1 + (i + 1) % 6, 0]);
                return (corners, faces);
            }
            // Two rows of five points, where each triangle starts one point further on. They
            // already end on different corners, 2 to 9.
            default:
            {
                var corners = new List<Vector3>();
                var faces = new List<int>();
                for (int i = 0; i < 10; i++) corners.Add(new Vector3(i / 2, 0f, i % 2));
                for (int i = 0; i + 2 < 10; i++) faces.AddRange([i, i + 1, i + 2]);
                return (corners, faces);
            }
        }
    }
}
