namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;

/// <summary>
/// A low-poly sea centred on its origin, <see cref="Width"/> by <see cref="Length"/> units, with a gentle fixed swell;
/// each facet is flat-shaded and tinted a little apart from its neighbours so the water reads as water. Built as
/// square tiles, each centred on its own origin, so the renderer skips the many that lie outside the view.
/// </summary>
internal static class SeaMesh
{
    // Wide enough for the boat and the longest island with the camera's view around them.
    public const float Width = 200f;
    public const float Length = 264f;

    private const int CellsX = 60;
    private const int CellsZ = 80;
    private const int TileCells = 10;
    private const float Swell = 0.3f;

    private static readonly Color Deep = Color.FromBytes(0x2A, 0x7F, 0xC8);
    private static readonly Color Shallow = Color.FromBytes(0x4F, 0xB0, 0xE8);

    /// <summary>The tiles, each with the place of its origin in the sea.</summary>
    public static List<(Mesh Mesh, Vector3 Centre)> BuildTiles()
    {
        var tiles = new List<(Mesh, Vector3)>();
        for (int z0 = 0; z0 < CellsZ; z0 += TileCells)
            for (int x0 = 0; x0 < CellsX; x0 += TileCells)
                tiles.Add(BuildTile(x0, z0, Math.Min(TileCells, CellsX - x0), Math.Min(TileCells, CellsZ - z0)));
        return tiles;
    }

    private static (Mesh, Vector3) BuildTile(int x0, int z0, int cellsX, int cellsZ)
    {
        var middle = (Corner(x0, z0) + Corner(x0 + cellsX, z0 + cellsZ)) * 0.5f;
        var centre = middle with { Y = 0f };
        int triangles = cellsX * cellsZ * 2;
        var positions = new Vector3[triangles * 3];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var indices = new int[positions.Length];
        int v = 0;
        for (int z = z0; z < z0 + cellsZ; z++)
        {
            for (int x = x0; x < x0 + cellsX; x++)
            {
                var p00 = Corner(x, z) - centre;
                var p10 = Corner(x + 1, z) - centre;
                var p01 = Corner(x, z + 1) - centre;
                var p11 = Corner(x + 1, z + 1) - centre;
                // Counter-clockwise seen from above: +x then +z.
                Facet(p00, p10, p01, x, z, 0, positions, normals, colors, ref v);
                Facet(p10, p11, p01, x, z, 1, positions, normals, colors, ref v);
            }
        }
        for (int i = 0; i < indices.Length; i++) indices[i] = i;
        var mesh = new Mesh("Sea");
        mesh.SetData(positions, normals, indices, colors);
        return (mesh, centre);
    }

    private static Vector3 Corner(int x, int z)
    {
        float height = Swell * (MathF.Sin(x * 1.7f + z * 0.6f) + MathF.Sin(z * 1.3f - x * 0.4f));
        return new Vector3(((float)x / CellsX - 0.5f) * Width, height, ((float)z / CellsZ - 0.5f) * Length);
    }

    private static void Facet(Vector3 a, Vector3 b, Vector3 c, int x, int z, int half,
        Vector3[] positions, Vector3[] normals, Color[] colors, ref int v)
    {
        var normal = Vector3.Normalize(Vector3.Cross(c - a, b - a));
        if (normal.Y < 0f) normal = -normal;
        // A fixed, uneven shade per facet; the same on every run.
        float shade = 0.5f + 0.5f * MathF.Sin(x * 12.9898f + z * 78.233f + half * 3.1f);
        var color = Color.Lerp(Deep, Shallow, shade * 0.35f);
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            positions[v] = p;
            normals[v] = normal;
            colors[v] = color;
            v++;
        }
    }
}
