using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Copies of one mesh in one colour, drawn with one instanced call. Transforms are kept transposed, the layout the
/// native library reads; the buffer grows to the largest count seen and is reused every frame.
/// </summary>
internal sealed class InstanceBatch(GpuMesh mesh)
{
    private Matrix4x4[] transforms = new Matrix4x4[16];

    public GpuMesh Mesh { get; } = mesh;

    public Color Color { get; set; } = Color.White;

    public bool Unlit { get; set; }

    public int Count { get; private set; }

    /// <param name="localToWorld">Row-vector form, as the engine's transforms give it.</param>
    public void Add(in Matrix4x4 localToWorld)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, transforms.Length * 2);
        transforms[Count++] = Matrix4x4.Transpose(localToWorld);
    }

    public void Clear() => Count = 0;

    public void Draw(LitShader shader)
    {
        if (Count == 0) return;
        shader.SetColor(Color);
        shader.SetUnlit(Unlit);
        Raylib.DrawMeshInstanced(Mesh.Mesh, shader.Material, transforms, Count);
    }
}
