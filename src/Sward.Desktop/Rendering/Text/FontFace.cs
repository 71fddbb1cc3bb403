using Raylib_cs;

namespace Sward.Desktop.Rendering.Text;

/// <summary>One font rasterised at one size into a texture, with its glyph metrics copied out for fast lookup.</summary>
internal sealed unsafe class FontFace : IGlyphMetrics, IDisposable
{
    private readonly Font font;
    private readonly Dictionary<int, int> indexByCodepoint;
    private readonly int fallbackIndex;
    private readonly bool owned;

    /// <param name="owned">False for the native library's built-in font, which it unloads itself.</param>
    public FontFace(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        BaseSize = Math.Max(1, font.BaseSize);
        Padding = font.GlyphPadding;
        Glyphs = new Glyph[font.GlyphCount];
        indexByCodepoint = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            Glyphs[i] = new Glyph(info.OffsetX, info.OffsetY, info.AdvanceX, font.Recs[i]);
            indexByCodepoint.TryAdd(info.Value, i);
        }
        fallbackIndex = indexByCodepoint.TryGetValue('?', out int q) ? q : 0;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Placement of a glyph at the base size: offsets from the pen and the line's top, advance, and its atlas rectangle.</summary>
    public readonly record struct Glyph(int OffsetX, int OffsetY, int AdvanceX, Rectangle Source);

    public int BaseSize { get; }

    /// <summary>Empty pixels kept around each glyph in the atlas.</summary>
    public int Padding { get; }

    public Glyph[] Glyphs { get; }

    public Texture2D Texture => font.Texture;

    /// <summary>The glyph of a character; a question mark for characters the font lacks.</summary>
    public ref readonly Glyph GlyphOf(int codepoint) =>
        ref Glyphs[indexByCodepoint.TryGetValue(codepoint, out int index) ? index : fallbackIndex];

    public float Advance(int codepoint, float pixelSize)
    {
        ref readonly var glyph = ref GlyphOf(codepoint);
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Source.Width;
        return advance * pixelSize / BaseSize;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
