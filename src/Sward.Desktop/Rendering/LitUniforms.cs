using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The uniforms of the lit shaders (placed and merged meshes), so camera, light and material are set one way for
/// both; a merged mesh's shader has no light or camera of its own to set, and those sets do nothing there.
/// </summary>
internal readonly unsafe struct LitUniforms
{
    /// <summary>The native library's fixed attribute location of vertex colours.</summary>
    private const int ColorAttributeLocation = 3;

    private readonly int mvpLocation;
    private readonly int lightLocation;
    private readonly int unlitLocation;
    private readonly int colorLocation;
    private readonly int cameraLocation;

    public LitUniforms(Shader shader)
    {
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        lightLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        unlitLocation = Raylib.GetShaderLocation(shader, "unlit");
        colorLocation = Raylib.GetShaderLocation(shader, "colDiffuse");
        cameraLocation = Raylib.GetShaderLocation(shader, "cameraPosition");
    }

    /// <summary>Sets this frame's camera and light; the shader must be bound.</summary>
    public void SetView(in RenderView view, Vector3 towardsLight)
    {
        // The native library reads matrices in the transposed layout of System.Numerics.
        Rlgl.SetUniformMatrix(mvpLocation, Matrix4x4.Transpose(view.ViewProjection));
        var light = Vector3.Normalize(towardsLight);
        Rlgl.SetUniform(lightLocation, &light, (int)ShaderUniformDataType.Vec3, 1);
        var eye = view.Position;
        Rlgl.SetUniform(cameraLocation, &eye, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>Sets the material of the next draw.</summary>
    public void SetMaterial(Engine.Color color, bool unlit)
    {
        var colour = new Vector4(color.R, color.G, color.B, color.A);
        float unlitValue = unlit ? 1f : 0f;
        Rlgl.SetUniform(colorLocation, &colour, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(unlitLocation, &unlitValue, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>A mesh without vertex colours reads white instead; call with its vertex array bound.</summary>
    public static void UseWhiteWithoutColors(bool hasColors)
    {
        if (hasColors) return;
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(ColorAttributeLocation, &white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.DisableVertexAttribute(ColorAttributeLocation);
    }
}
