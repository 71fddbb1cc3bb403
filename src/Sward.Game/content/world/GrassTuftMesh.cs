namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;

/// <summary>
/// A tuft of three leaning three-sided spikes, about 0.45 across: nine flat-shaded triangles that read as grass
/// from every side, few enough for a field of many thousands. Taller and yellower with each grass level, so the
/// three levels read apart. One mesh per level is shared by every item of that level.
/// </summary>
internal static class GrassTuftMesh
{
    private const int Spikes = 2;
    private const float SpikeRadius = 0.075f;
    private static readonly Mesh?[] meshes = new Mesh?[4];

    public static Mesh For(int grassLevel)
    {
        int level = Math.Clamp(grassLevel, 1, 3);
        return meshes[level] ??= Build(level);
    }

    private static Mesh Build(int level)
    {
        float height = 0.32f + 0.12f * (level - 1);
        var tip = level switch
        {
            3 => Color.FromBytes(0xD8, 0xDC, 0x4A),
            2 => Color.FromBytes(0x4C, 0xB8, 0x40),
            _ => Color.FromBytes(0x7E, 0xE0, 0x52),
        };
        var foot = Color.Lerp(tip, Color.FromBytes(0x1F, 0x5E, 0x22), 0.55f);
        var positions = new Vector3[Spikes * 9];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var indices = new int[positions.Length];
        int v = 0;
        for (int s = 0; s < Spikes; s++)
        {
            float angle = s * MathF.PI + 0.5f;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var centre = dir * 0.08f;
            // Each spike leans outwards and is a little shorter than the last.
            var top = dir * 0.2f + new Vector3(0f, height * (1f - 0.15f * s), 0f);
            for (int side = 0; side < 3; side++)
            {
                var a = centre + Corner(angle, side);
                var b = centre + Corner(angle, side + 1);
                v = Triangle(a, top, b, foot, tip, positions, normals, colors, v);
            }
        }
        for (int i = 0; i < indices.Length; i++) indices[i] = i;
        var mesh = new Mesh("GrassTuft" + level);
        mesh.SetData(positions, normals, indices, colors);
        return mesh;
    }

    private static Vector3 Corner(float spin, int corner)
    {
        float a = spin + corner * MathF.Tau / 3f;
        return new Vector3(MathF.Cos(a) * SpikeRadius, 0f, MathF.Sin(a) * SpikeRadius);
    }

    private static int Triangle(Vector3 a, Vector3 top, Vector3 b, Color foot, Color tip,
        Vector3[] positions, Vector3[] normals, Color[] colors, int v)
    {
        var normal = Vector3.Normalize(Vector3.Cross(top - a, b - a));
        if (Vector3.Dot(normal, (a + b) * 0.5f - new Vector3(top.X, 0f, top.Z)) < 0f)
        {
            (a, b) = (b, a);
            normal = -normal;
        }
        // Tilted up so the spikes catch the sun like the lawn under them.
        normal = Vector3.Normalize(normal + new Vector3(0f, 0.6f, 0f));
        positions[v] = a; normals[v] = normal; colors[v] = foot;
        positions[v + 1] = b; normals[v + 1] = normal; colors[v + 1] = foot;
        positions[v + 2] = top; normals[v + 2] = normal; colors[v + 2] = tip;
        return v + 3;
    }
}
