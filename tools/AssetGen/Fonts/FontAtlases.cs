using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Sward.AssetGen.Fonts;

/// <summary>
/// The game's font at every size of its ladder, regular and bold, rasterised once here instead of at every start:
/// per face a picture of its glyphs (<c>{style}-{size}.png</c>) and their metrics (<c>{style}-{size}.glyphs</c>).
/// Rasterising needs no window; only the game uploads the pictures.
/// </summary>
internal static unsafe class FontAtlases
{
    /// <summary>The pixel sizes the game draws text from (it scales the nearest larger one down).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    /// <summary>Empty pixels around each glyph, so scaled-down text does not bleed into its neighbours.</summary>
    private const int Padding = 4;

    public static int Write(string fontFolder)
    {
        string atlasFolder = Directory.CreateDirectory(Path.Combine(fontFolder, "Atlas")).FullName;
        int[] codepoints = Codepoints();
        int faces = 0;
        foreach (var (style, file) in new[] { ("regular", "DejaVuSans.ttf"), ("bold", "DejaVuSans-Bold.ttf") })
        {
            byte[] data = File.ReadAllBytes(Path.Combine(fontFolder, file));
            foreach (int size in Sizes)
            {
                WriteFace(data, size, codepoints, Path.Combine(atlasFolder, $"{style}-{size}"));
                faces++;
            }
        }
        return faces;
    }

    private static void WriteFace(byte[] data, int size, int[] codepoints, string basePath)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) throw new InvalidDataException($"No glyphs could be read at size {size} for {basePath}.");
        Rectangle* recs = null;
        // Packed by the skyline method: a tighter picture than packing in rows.
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 1);
        Raylib.ExportImage(atlas, basePath + ".png");
        var text = new StringBuilder();
        text.Append("# codepoint offsetX offsetY advanceX x y width height, at the base size\n");
        text.Append(CultureInfo.InvariantCulture, $"size {size} padding {Padding} count {codepoints.Length}\n");
        for (int i = 0; i < codepoints.Length; i++)
        {
            var g = glyphs[i];
            var r = recs[i];
            text.Append(CultureInfo.InvariantCulture, $"{g.Value} {g.OffsetX} {g.OffsetY} {g.AdvanceX} {(int)r.X} {(int)r.Y} {(int)r.Width} {(int)r.Height}\n");
        }
        File.WriteAllText(basePath + ".glyphs", text.ToString());
        Raylib.UnloadImage(atlas);
        Raylib.MemFree(recs);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
    }

    /// <summary>
    /// Every character the game's texts show: printable ASCII, Latin-1 and the few symbols they use. A character
    /// outside the atlas is drawn as a question mark.
    /// </summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x00D7]);
        return list.Distinct().ToArray();
    }
}
