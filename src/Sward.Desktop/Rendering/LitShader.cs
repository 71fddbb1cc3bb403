using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Our one 3D shader: placements read from the <see cref="PlacementTexture"/>, one directional light with diffuse
/// flat shading (each face lit by its own normal), the material's colour and alpha. Draws go straight to the GPU,
/// one instanced call per batch.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Texture unit of the placements; unit 0 belongs to the 2D batch.</summary>
    private const int PlacementUnit = 1;

    private readonly Shader shader;
    private readonly LitUniforms lit;
    private readonly int placementsLocation;
    private readonly int firstLocation;
    private readonly int countLocation;
    private readonly int copiesLocation;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vert.glsl"), ShaderSource.Read("lit.frag.glsl"));
        lit = new LitUniforms(shader);
        placementsLocation = Raylib.GetShaderLocation(shader, "placements");
        firstLocation = Raylib.GetShaderLocation(shader, "firstPlacement");
        countLocation = Raylib.GetShaderLocation(shader, "placementCount");
        copiesLocation = Raylib.GetShaderLocation(shader, "copiesPerInstance");
    }

    /// <summary>Binds the shader and this frame's camera, light and placements; call before a run of <see cref="Draw"/>.</summary>
    public void Begin(in RenderView view, Vector3 towardsLight, PlacementTexture placements)
    {
        Rlgl.EnableShader(shader.Id);
        lit.SetView(view, towardsLight);
        Rlgl.ActiveTextureSlot(PlacementUnit);
        Rlgl.EnableTexture(placements.TextureId);
        int unit = PlacementUnit;
        Rlgl.SetUniform(placementsLocation, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Draws <paramref name="count"/> placements of a mesh, starting at slot <paramref name="first"/>.</summary>
    public void Draw(GpuMesh mesh, Engine.Color color, bool unlit, int first, int count)
    {
        if (count <= 0 || mesh.VertexArray == 0) return;
        int copies = mesh.CopiesPerInstance;
        lit.SetMaterial(color, unlit);
        Rlgl.SetUniform(firstLocation, &first, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(countLocation, &count, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(copiesLocation, &copies, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(mesh.VertexArray);
        LitUniforms.UseWhiteWithoutColors(mesh.HasColors);
        int instances = (count + copies - 1) / copies;
        // A single instance draws only the copies it needs.
        int used = Math.Min(count, copies);
        if (mesh.IndicesPerCopy > 0) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndicesPerCopy * used, null, instances);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VerticesPerCopy * used, instances);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Unbinds what <see cref="Begin"/> bound.</summary>
    public void End()
    {
        Rlgl.ActiveTextureSlot(PlacementUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
