using System.Numerics;

namespace Sward.Desktop.Rendering.Text;

/// <summary>Draws laid-out glyphs as textured quads on a surface, lines going down from the block's top left.</summary>
internal static class GlyphDraw
{
    /// <param name="topLeft">The block's top-left corner on the surface, whose units are pixels of the text.</param>
    /// <param name="lineOffsets">Extra x of each line, for its alignment.</param>
    /// <param name="tint">One colour for every glyph instead of each run's own (a label's shadow).</param>
    public static void Draw(FontFace face, TextLayout layout, IReadOnlyList<float> lineOffsets, float pixelSize,
        in SurfacePlane plane, Vector2 topLeft, float alphaFactor, Engine.Color? tint = null)
    {
        float scale = pixelSize / face.BaseSize;
        float lineStep = pixelSize * TextLayout.LineSpacing;
        // The font's line box is its size; centre it in the taller line step.
        float lineLead = (lineStep - pixelSize) * 0.5f;
        float uScale = 1f / Math.Max(1, face.Texture.Width);
        float vScale = 1f / Math.Max(1, face.Texture.Height);
        float pad = face.Padding;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var placed = glyphs[i];
            if (placed.Codepoint == ' ') continue;
            ref readonly var glyph = ref face.GlyphOf(placed.Codepoint);
            var src = glyph.Source;
            if (src.Width <= 0f || src.Height <= 0f) continue;
            float left = topLeft.X + placed.X + lineOffsets[placed.Line] + (glyph.OffsetX - pad) * scale;
            float top = topLeft.Y - placed.Line * lineStep - lineLead - (glyph.OffsetY - pad) * scale;
            float w = (src.Width + 2f * pad) * scale;
            float h = (src.Height + 2f * pad) * scale;
            var uv0 = new Vector2((src.X - pad) * uScale, (src.Y - pad) * vScale);
            var uv1 = new Vector2((src.X + src.Width + pad) * uScale, (src.Y + src.Height + pad) * vScale);
            QuadDraw.Rect(plane, face.Texture.Id, new Vector2(left, top - h), new Vector2(left + w, top), uv0, uv1,
                ColorBytes.From(tint ?? placed.Color, alphaFactor));
        }
    }
}
