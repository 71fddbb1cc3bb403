using Raylib_cs;
using Sward.Desktop.Rendering.Text;
using EngineColor = Sward.Engine.Color;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Draws world labels' glyphs with a dark outline taken from the font atlas in the glyph's own quad, so the labels
/// read at a glance over any ground. Used around the labels of a frame, in the native batch.
/// </summary>
internal sealed unsafe class LabelShader : IDisposable
{
    /// <summary>Outline width in atlas pixels; the atlas's padding bounds it, so no neighbour glyph shows.</summary>
    private const float OutlinePixels = 3f;

    private readonly Shader shader;
    private readonly int reachLocation;
    private uint reachTexture;

    public LabelShader(EngineColor outline)
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("batch.vert.glsl"), ShaderSource.Read("label.frag.glsl"));
        reachLocation = Raylib.GetShaderLocation(shader, "outlineReach");
        var colour = new System.Numerics.Vector4(outline.R, outline.G, outline.B, outline.A);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "outlineColor"), colour, ShaderUniformDataType.Vec4);
    }

    /// <summary>Starts drawing glyphs of <paramref name="face"/> outlined; ends what the batch held before.</summary>
    public void Begin(FontFace face)
    {
        Raylib.BeginShaderMode(shader);
        var texture = face.Texture;
        if (texture.Id == reachTexture) return;
        reachTexture = texture.Id;
        // One pixel short of the padding, so the filtered sample at the reach stays inside it.
        float reach = Math.Clamp(face.Padding - 1f, 0f, OutlinePixels);
        var perTexel = new System.Numerics.Vector2(reach / Math.Max(1, texture.Width), reach / Math.Max(1, texture.Height));
        Raylib.SetShaderValue(shader, reachLocation, perTexel, ShaderUniformDataType.Vec2);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
