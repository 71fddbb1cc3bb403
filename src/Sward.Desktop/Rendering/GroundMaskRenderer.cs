using System.Numerics;
using Raylib_cs;
using Sward.Engine.Core;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Draws the ground layers of <see cref="GroundMask"/>s (the cut lawn): each mask lives in a one-byte-per-cell
/// texture that is sent again only in the rows that changed, and is drawn as one blended quad over just the block of
/// cells marked so far, so an island nobody has mowed costs nothing and a mowed one a single quad.
/// </summary>
internal sealed unsafe class GroundMaskRenderer : IDisposable
{
    /// <summary>Frames a mask may be gone before its texture is let go (its island has left for good).</summary>
    private const int ForgetFrames = 600;

    // Texture parameters of the native library.
    private const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    private const int Linear = 0x2601, ClampToEdge = 0x812F;

    private readonly Shader shader;
    private readonly int stripeColorLocation;
    private readonly int stripeCountLocation;
    private readonly List<Entry> entries = [];
    private int frame;

    private sealed class Entry(GroundMask mask, uint texture)
    {
        public readonly GroundMask Mask = mask;
        public readonly uint Texture = texture;
        public int SeenFrame;
    }

    public GroundMaskRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("batch.vert.glsl"), ShaderSource.Read("mowed.frag.glsl"));
        stripeColorLocation = Raylib.GetShaderLocation(shader, "stripeColor");
        stripeCountLocation = Raylib.GetShaderLocation(shader, "stripeCount");
    }

    /// <summary>Layers drawn in the last frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>Draws every marked layer; the 3D state must be set up and the solid scene drawn.</summary>
    public void Draw()
    {
        frame++;
        Drawn = 0;
        var masks = World.Rendering.GroundMasks;
        if (masks.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < masks.Count; i++)
            {
                var mask = masks[i];
                if (mask.MarkedCells == 0) continue;
                var entry = Upload(mask);
                entry.SeenFrame = frame;
                DrawLayer(mask, entry.Texture);
                Drawn++;
            }
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
        if (frame % ForgetFrames == 0) ForgetGone();
    }

    private Entry Upload(GroundMask mask)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var known = entries[i];
            if (!ReferenceEquals(known.Mask, mask)) continue;
            var (first, count) = mask.TakeChangedRows();
            if (count > 0)
                fixed (byte* cells = mask.Cells)
                    Rlgl.UpdateTexture(known.Texture, 0, first, mask.Columns, count, PixelFormat.UncompressedGrayscale, cells + first * mask.Columns);
            return known;
        }
        mask.TakeChangedRows();
        uint id;
        fixed (byte* cells = mask.Cells)
            id = Rlgl.LoadTexture(cells, mask.Columns, mask.Rows, PixelFormat.UncompressedGrayscale, 1);
        Rlgl.TextureParameters(id, MagFilter, Linear);
        Rlgl.TextureParameters(id, MinFilter, Linear);
        Rlgl.TextureParameters(id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(id, WrapT, ClampToEdge);
        var entry = new Entry(mask, id);
        entries.Add(entry);
        return entry;
    }

    private void DrawLayer(GroundMask mask, uint texture)
    {
        var world = mask.Transform.LocalToWorld;
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
        // Shaded as the lit shader shades a face turned up, so the cut lawn sits in the same light as the lawn.
        float light = FlatLight.Of(up);
        var a = ColorBytes.From(Shade(mask.StripeA, light));
        var b = Shade(mask.StripeB, light);
        var stripe = new Vector4(b.R, b.G, b.B, 1f);
        float stripes = mask.Size.X / MathF.Max(mask.StripeWidth, 0.01f);

        var (column, row, columns, rows) = mask.MarkedBlock;
        // One cell of margin all round, for the soft edge of the outermost marks.
        int c0 = Math.Max(0, column - 1), r0 = Math.Max(0, row - 1);
        int c1 = Math.Min(mask.Columns, column + columns + 1), r1 = Math.Min(mask.Rows, row + rows + 1);
        float originX = mask.Centre.X - mask.Size.X / 2f, originZ = mask.Centre.Y - mask.Size.Y / 2f;
        float x0 = originX + c0 * mask.CellSize, x1 = originX + c1 * mask.CellSize;
        float z0 = originZ + r0 * mask.CellSize, z1 = originZ + r1 * mask.CellSize;
        float u0 = (float)c0 / mask.Columns, u1 = (float)c1 / mask.Columns;
        float v0 = (float)r0 / mask.Rows, v1 = (float)r1 / mask.Rows;

        Raylib.BeginShaderMode(shader);
        Rlgl.SetUniform(stripeColorLocation, &stripe, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(stripeCountLocation, &stripes, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(a.R, a.G, a.B, 255);
        Corner(world, x0, mask.Height, z0, u0, v0);
        Corner(world, x0, mask.Height, z1, u0, v1);
        Corner(world, x1, mask.Height, z1, u1, v1);
        Corner(world, x1, mask.Height, z0, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Each layer's stripes are uniforms, so its quad is drawn before the next one sets them.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    private static void Corner(in Matrix4x4 world, float x, float y, float z, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, z), world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Engine.Color Shade(Engine.Color c, float light) => new(c.R * light, c.G * light, c.B * light, c.A);

    private void ForgetGone()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (frame - entries[i].SeenFrame < ForgetFrames && entries[i].Mask.IsActiveAndEnabled) continue;
            Rlgl.UnloadTexture(entries[i].Texture);
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries) Rlgl.UnloadTexture(entry.Texture);
        entries.Clear();
        Raylib.UnloadShader(shader);
    }
}
