namespace Sward.Desktop.Rendering.Text;

/// <summary>Horizontal advance of characters at a size in pixels; what text layout needs from a font.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codepoint, float pixelSize);
}
