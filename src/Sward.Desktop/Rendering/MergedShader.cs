using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The lit shading of <see cref="LitShader"/> for <see cref="MergedMesh"/>es, whose vertices are already in world
/// space and whose faces carry their light: no placements to read, no slopes to work out, one plain call per mesh.
/// </summary>
internal sealed unsafe class MergedShader : IDisposable
{
    private readonly Shader shader;
    private readonly LitUniforms lit;

    public MergedShader()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("merged.vert.glsl"), ShaderSource.Read("merged.frag.glsl"));
        lit = new LitUniforms(shader);
    }

    public void Begin(in RenderView view, Vector3 towardsLight)
    {
        Rlgl.EnableShader(shader.Id);
        lit.SetView(view, towardsLight);
    }

    /// <summary>Draws every member of the mesh.</summary>
    public void Draw(MergedMesh mesh, Engine.Color color, bool unlit) =>
        DrawFrom(mesh, mesh.IndexBuffer, 0, mesh.IndexCount, color, unlit);

    /// <summary>Draws the members whose indices run from <paramref name="first"/> in <paramref name="indexBuffer"/>.</summary>
    public void DrawFrom(MergedMesh mesh, uint indexBuffer, int first, int count, Engine.Color color, bool unlit)
    {
        if (mesh.VertexArray == 0 || indexBuffer == 0 || count <= 0) return;
        lit.SetMaterial(color, unlit);
        Rlgl.EnableVertexArray(mesh.VertexArray);
        // The vertex array keeps the element buffer bound last, which may be another mesh's run of visible members.
        Rlgl.EnableVertexBufferElement(indexBuffer);
        LitUniforms.UseWhiteWithoutColors(mesh.HasColors);
        Rlgl.DrawVertexArrayElements(first, count, null);
        Rlgl.DisableVertexArray();
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(shader);
}
