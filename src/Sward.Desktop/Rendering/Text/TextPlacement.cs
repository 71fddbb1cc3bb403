using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Desktop.Rendering.Text;

/// <summary>Where a laid-out block sits in its rectangle (y up): the block's top-left corner and each line's extra x.</summary>
internal static class TextPlacement
{
    /// <param name="lineOffsets">Filled (cleared first) with one x offset per line.</param>
    public static Vector2 Place(TextLayout layout, float pixelSize, Vector2 rectMin, Vector2 rectMax, TextAlignment alignment, List<float> lineOffsets)
    {
        lineOffsets.Clear();
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float width = rectMax.X - rectMin.X;
        for (int i = 0; i < layout.LineCount; i++)
        {
            float slack = width - layout.LineWidths[i];
            lineOffsets.Add(column switch { 0 => 0f, 1 => slack * 0.5f, _ => slack });
        }
        float blockHeight = layout.LineCount * pixelSize * TextLayout.LineSpacing;
        float top = row switch
        {
            0 => rectMax.Y,
            1 => (rectMin.Y + rectMax.Y + blockHeight) * 0.5f,
            _ => rectMin.Y + blockHeight,
        };
        return new Vector2(rectMin.X, top);
    }

    /// <summary>
    /// A rectangle sure to hold every glyph of a placed block: its lines, widened by one font size for glyphs that
    /// reach past their advance or line box. Cheap enough to test every text against its mask each frame.
    /// </summary>
    public static Rect Bounds(TextLayout layout, float pixelSize, Vector2 topLeft, IReadOnlyList<float> lineOffsets)
    {
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        for (int i = 0; i < layout.LineCount; i++)
        {
            left = MathF.Min(left, lineOffsets[i]);
            right = MathF.Max(right, lineOffsets[i] + layout.LineWidths[i]);
        }
        float blockHeight = layout.LineCount * pixelSize * TextLayout.LineSpacing;
        var min = new Vector2(topLeft.X + left - pixelSize, topLeft.Y - blockHeight - pixelSize);
        var max = new Vector2(topLeft.X + right + pixelSize, topLeft.Y + pixelSize);
        return Rect.FromMinMax(min, max);
    }
}
