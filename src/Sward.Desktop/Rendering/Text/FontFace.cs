using Raylib_cs;

namespace Sward.Desktop.Rendering.Text;

/// <summary>One font rasterised at one size into a texture, with its glyph metrics copied out for fast lookup.</summary>
internal sealed unsafe class FontFace : IGlyphMetrics, IDisposable
{
    private readonly Dictionary<int, int> indexByCodepoint;
    private readonly int fallbackIndex;
    private readonly bool ownsTexture;

    /// <summary>The native library's built-in font, which it unloads itself.</summary>
    public FontFace(Font font)
    {
        BaseSize = Math.Max(1, font.BaseSize);
        Padding = font.GlyphPadding;
        Texture = font.Texture;
        Glyphs = new Glyph[font.GlyphCount];
        var codepoints = new int[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            Glyphs[i] = new Glyph(info.OffsetX, info.OffsetY, info.AdvanceX, font.Recs[i]);
            codepoints[i] = info.Value;
        }
        indexByCodepoint = Index(codepoints, out fallbackIndex);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    /// <summary>A pre-made face: its uploaded picture, which the face unloads, and its metrics.</summary>
    public FontFace(Texture2D texture, FontAtlasFile.Face face)
    {
        BaseSize = face.BaseSize;
        Padding = face.Padding;
        Texture = texture;
        Glyphs = face.Glyphs;
        ownsTexture = true;
        indexByCodepoint = Index(face.Codepoints, out fallbackIndex);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    private static Dictionary<int, int> Index(int[] codepoints, out int fallbackIndex)
    {
        var index = new Dictionary<int, int>(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++) index.TryAdd(codepoints[i], i);
        fallbackIndex = index.TryGetValue('?', out int q) ? q : 0;
        return index;
    }

    /// <summary>Placement of a glyph at the base size: offsets from the pen and the line's top, advance, and its atlas rectangle.</summary>
    public readonly record struct Glyph(int OffsetX, int OffsetY, int AdvanceX, Rectangle Source);

    public int BaseSize { get; }

    /// <summary>Empty pixels kept around each glyph in the atlas.</summary>
    public int Padding { get; }

    public Glyph[] Glyphs { get; }

    public Texture2D Texture { get; }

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
        if (ownsTexture) Raylib.UnloadTexture(Texture);
    }
}
