using System.Reflection;

namespace Sward.Desktop.Rendering;

/// <summary>The GLSL sources built into the game, so a shader never depends on files beside it.</summary>
internal static class ShaderSource
{
    public static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"Shader '{name}' is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
