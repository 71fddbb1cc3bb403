using Sward.Engine;
using Sward.Engine.UI;

namespace Sward.Desktop.Rendering.Text;

/// <summary>
/// Lays coloured runs out in lines: breaks at newlines and, when wrapping, between words so lines fit the width (a
/// word longer than a whole line is broken where it must be). Lists are reused, so laying out does not allocate once
/// they have grown.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line step as a share of the font size, close to the bundled font's own spacing.</summary>
    public const float LineSpacing = 1.15f;

    private readonly List<PlacedGlyph> glyphs = new(256);
    private readonly List<float> lineWidths = new(16);

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    /// <summary>Width of each line in pixels, up to the end of its last visible character.</summary>
    public IReadOnlyList<float> LineWidths => lineWidths;

    public int LineCount => lineWidths.Count;

    /// <param name="runColors">The colour of each run, index for index.</param>
    /// <param name="maxWidth">Line width in pixels; <see cref="float.PositiveInfinity"/> for no wrapping.</param>
    public void Build(IReadOnlyList<TextRun> runs, IReadOnlyList<Color> runColors, IGlyphMetrics metrics, float pixelSize, float maxWidth)
    {
        glyphs.Clear();
        lineWidths.Clear();
        int line = 0;
        float x = 0f;
        float inkEnd = 0f;
        // The word being written: its first glyph, the pen there, and the line's ink end before it.
        int wordStart = 0;
        float wordX = 0f;
        float inkBeforeWord = 0f;
        for (int r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text.Span;
            var color = runColors[r];
            for (int i = 0; i < text.Length; i++)
            {
                int codepoint = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    codepoint = char.ConvertToUtf32(text[i], text[++i]);
                if (codepoint == '\r') continue;
                if (codepoint == '\n')
                {
                    lineWidths.Add(inkEnd);
                    line++;
                    x = inkEnd = wordX = inkBeforeWord = 0f;
                    wordStart = glyphs.Count;
                    continue;
                }
                bool space = codepoint == ' ';
                float advance = metrics.Advance(codepoint, pixelSize);
                if (!space && x + advance > maxWidth && inkEnd > 0f)
                {
                    if (wordX > 0f && inkBeforeWord > 0f)
                    {
                        // Carry the word begun on this line over to the next.
                        lineWidths.Add(inkBeforeWord);
                        line++;
                        for (int g = wordStart; g < glyphs.Count; g++)
                            glyphs[g] = glyphs[g] with { X = glyphs[g].X - wordX, Line = line };
                        x -= wordX;
                        inkEnd -= wordX;
                    }
                    else
                    {
                        // A word wider than the line: break it here.
                        lineWidths.Add(inkEnd);
                        line++;
                        x = inkEnd = 0f;
                        wordStart = glyphs.Count;
                    }
                    wordX = inkBeforeWord = 0f;
                }
                glyphs.Add(new PlacedGlyph(codepoint, x, line, color));
                x += advance;
                if (space)
                {
                    wordStart = glyphs.Count;
                    wordX = x;
                    inkBeforeWord = inkEnd;
                }
                else
                {
                    inkEnd = x;
                }
            }
        }
        lineWidths.Add(inkEnd);
    }
}
