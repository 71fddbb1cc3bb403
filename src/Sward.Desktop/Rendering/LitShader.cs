using System.Numerics;
using System.Reflection;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>Our one 3D shader: instanced transforms, one directional light with diffuse shading, material colour and alpha.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int lightDirectionLocation;
    private readonly int unlitLocation;
    private float unlit = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ReadSource("lit.vert.glsl"), ReadSource("lit.frag.glsl"));
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDirectionLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
        unlitLocation = Raylib.GetShaderLocation(Shader, "unlit");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        SetUnlit(false);
    }

    public Shader Shader { get; }

    /// <summary>The material every draw goes through; its diffuse colour is set per batch.</summary>
    public Material Material;

    /// <param name="towardsLight">World-space direction from the surfaces to the light.</param>
    public void SetLight(Vector3 towardsLight) =>
        Raylib.SetShaderValue(Shader, lightDirectionLocation, Vector3.Normalize(towardsLight), ShaderUniformDataType.Vec3);

    public void SetUnlit(bool value)
    {
        float wanted = value ? 1f : 0f;
        if (wanted == unlit) return;
        unlit = wanted;
        Raylib.SetShaderValue(Shader, unlitLocation, wanted, ShaderUniformDataType.Float);
    }

    public void SetColor(Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Dispose()
    {
        // The default material's own shader is shared by raylib; only ours is ours to unload.
        Raylib.UnloadShader(Shader);
    }

    private static string ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"Shader '{name}' is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
