using Sward.Engine;
using Sward.Engine.UI;

namespace Sward.Desktop.Rendering.Text;

/// <summary>
/// Lays a shrink-to-fit text out on one line and, when that line is wider than its rectangle, again at the size
/// that makes it fit. Advances grow in step with the size, so the second layout fits exactly.
/// </summary>
internal static class TextFit
{
    /// <returns>The size in pixels the text was laid out at: <paramref name="pixelSize"/> or smaller.</returns>
    public static float Build(TextLayout layout, IReadOnlyList<TextRun> runs, IReadOnlyList<Color> runColors, IGlyphMetrics metrics,
        float pixelSize, float width)
    {
        layout.Build(runs, runColors, metrics, pixelSize, float.PositiveInfinity);
        float widest = Widest(layout);
        if (widest <= width || widest <= 0f || width <= 0f) return pixelSize;
        float fitted = pixelSize * width / widest;
        layout.Build(runs, runColors, metrics, fitted, float.PositiveInfinity);
        return fitted;
    }

    public static float Widest(TextLayout layout)
    {
        float widest = 0f;
        for (int i = 0; i < layout.LineCount; i++) widest = MathF.Max(widest, layout.LineWidths[i]);
        return widest;
    }
}
