using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The lit shading of <see cref="LitShader"/> for <see cref="MergedMesh"/>es, whose vertices are already in world
/// space: no placements to read, one plain call per mesh.
/// </summary>
internal sealed unsafe class MergedShader : IDisposable
{
    private const int ColorAttributeLocation = 3;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly int lightLocation;
    private readonly int unlitLocation;
    private readonly int colorLocation;
    private readonly int cameraLocation;

    public MergedShader()
    {
        shader = Raylib.LoadShaderFromMemory(LitShader.ReadSource("merged.vert.glsl"), LitShader.ReadSource("lit.frag.glsl"));
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        lightLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        unlitLocation = Raylib.GetShaderLocation(shader, "unlit");
        colorLocation = Raylib.GetShaderLocation(shader, "colDiffuse");
        cameraLocation = Raylib.GetShaderLocation(shader, "cameraPosition");
    }

    public void Begin(in RenderView view, Vector3 towardsLight)
    {
        Rlgl.EnableShader(shader.Id);
        // The native library reads matrices in the transposed layout of System.Numerics.
        Rlgl.SetUniformMatrix(mvpLocation, Matrix4x4.Transpose(view.ViewProjection));
        var light = Vector3.Normalize(towardsLight);
        Rlgl.SetUniform(lightLocation, &light, (int)ShaderUniformDataType.Vec3, 1);
        var eye = view.Position;
        Rlgl.SetUniform(cameraLocation, &eye, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Draw(MergedMesh mesh, Engine.Color color, bool unlit)
    {
        if (mesh.VertexArray == 0) return;
        var colour = new Vector4(color.R, color.G, color.B, color.A);
        float unlitValue = unlit ? 1f : 0f;
        Rlgl.SetUniform(colorLocation, &colour, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(unlitLocation, &unlitValue, (int)ShaderUniformDataType.Float, 1);
        Rlgl.EnableVertexArray(mesh.VertexArray);
        if (!mesh.HasColors)
        {
            var white = Vector4.One;
            Rlgl.SetVertexAttributeDefault(ColorAttributeLocation, &white, (int)ShaderAttributeDataType.Vec4, 4);
            Rlgl.DisableVertexAttribute(ColorAttributeLocation);
        }
        Rlgl.DrawVertexArrayElements(0, mesh.IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(shader);
}
