using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;

namespace Sward.Game.Content;

/// <summary>
/// A tuft of seven flat-shaded blades, about 0.45 across; taller and yellower with each grass level so the three
/// levels read apart. One mesh per level is shared by every item of that level.
/// </summary>
internal static class GrassTuftMesh
{
    private const int Blades = 7;
    private static readonly Mesh?[] meshes = new Mesh?[4];

    public static Mesh For(int grassLevel)
    {
        int level = Math.Clamp(grassLevel, 1, 3);
        return meshes[level] ??= Build(level);
    }

    private static Mesh Build(int level)
    {
        float height = 0.3f + 0.12f * (level - 1);
        var tip = level switch
        {
            3 => Color.FromBytes(0xD8, 0xDC, 0x4A),
            2 => Color.FromBytes(0x4C, 0xB8, 0x40),
            _ => Color.FromBytes(0x7E, 0xE0, 0x52),
        };
        var foot = Color.Lerp(tip, Color.FromBytes(0x1F, 0x5E, 0x22), 0.55f);
        var positions = new Vector3[Blades * 6];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var indices = new int[positions.Length];
        int v = 0;
        for (int b = 0; b < Blades; b++)
        {
            float angle = b * MathF.Tau / Blades + 0.4f;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var side = new Vector3(-dir.Z, 0f, dir.X) * 0.075f;
            var baseCentre = dir * 0.06f;
            var top = dir * 0.22f + new Vector3(0f, height * (0.75f + 0.25f * ((b * 5) % 3) / 2f), 0f);
            var a = baseCentre - side;
            var c = baseCentre + side;
            // Both faces, so a blade seen from behind is not a hole.
            v = Triangle(a, c, top, foot, tip, positions, normals, colors, v);
            v = Triangle(c, a, top, foot, tip, positions, normals, colors, v);
        }
        for (int i = 0; i < indices.Length; i++) indices[i] = i;
        var mesh = new Mesh("GrassTuft" + level);
        mesh.SetData(positions, normals, indices, colors);
        return mesh;
    }

    private static int Triangle(Vector3 a, Vector3 b, Vector3 top, Color foot, Color tip,
        Vector3[] positions, Vector3[] normals, Color[] colors, int v)
    {
        var normal = Vector3.Normalize(Vector3.Cross(top - a, b - a));
        // Tilt the normal up so blades catch the sun like the lawn under them.
        normal = Vector3.Normalize(normal + new Vector3(0f, 0.8f, 0f));
        positions[v] = a; normals[v] = normal; colors[v] = foot;
        positions[v + 1] = b; normals[v + 1] = normal; colors[v + 1] = foot;
        positions[v + 2] = top; normals[v + 2] = normal; colors[v + 2] = tip;
        return v + 3;
    }
}
