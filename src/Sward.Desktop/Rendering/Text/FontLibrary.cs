using Raylib_cs;
using Sward.Desktop.Assets;
using Sward.Engine.Logging;

namespace Sward.Desktop.Rendering.Text;

/// <summary>
/// The bundled font, regular and bold, rasterised at a ladder of sizes on first use. A text is drawn from the
/// smallest size at least as large as it needs and scaled down a little, so it stays sharp at every UI scale.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly string regularPath;
    private readonly string boldPath;
    private readonly FontFace?[] regular = new FontFace?[sizes.Length];
    private readonly FontFace?[] bold = new FontFace?[sizes.Length];
    private readonly int[] codepoints = BuildCodepoints();
    private readonly HashSet<string> damagedWarned = new(StringComparer.Ordinal);
    private FontFace? fallback;

    public FontLibrary(string fontFolder)
    {
        regularPath = Path.Combine(fontFolder, "DejaVuSans.ttf");
        boldPath = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf");
        if (!File.Exists(regularPath)) Log.Warning($"Font '{regularPath}' is missing; texts use the built-in pixel font.");
    }

    /// <summary>The face to draw <paramref name="pixelSize"/>-pixel text with.</summary>
    public FontFace FaceFor(float pixelSize, bool isBold)
    {
        int step = 0;
        while (step < sizes.Length - 1 && sizes[step] < pixelSize) step++;
        var faces = isBold ? bold : regular;
        return faces[step] ??= Load(isBold && File.Exists(boldPath) ? boldPath : regularPath, sizes[step]);
    }

    /// <summary>
    /// Rasterises every size of both styles now, while the game is loading: a face first met in play (a window
    /// with a larger title) would otherwise stall that frame for as long as the whole rest of it takes.
    /// </summary>
    public void LoadAll()
    {
        foreach (int size in sizes)
        {
            FaceFor(size, isBold: false);
            FaceFor(size, isBold: true);
        }
    }

    public void Dispose()
    {
        foreach (var face in regular) face?.Dispose();
        foreach (var face in bold) face?.Dispose();
    }

    private FontFace Load(string path, int size)
    {
        if (!File.Exists(path)) return Fallback();
        // Checked first: the native font reader trusts the bytes, and a damaged file must cost its looks only.
        if (NativeFileCheck.FontFault(path) is string fault)
        {
            if (damagedWarned.Add(path)) Log.Warning($"Font '{path}' is {fault}; texts use the built-in pixel font.");
            return Fallback();
        }
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        // A damaged file gives the library's own font back, which is not ours to unload.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (damagedWarned.Add(path)) Log.Warning($"Font '{path}' is damaged (no glyphs could be read); texts use the built-in pixel font.");
            return Fallback();
        }
        return new FontFace(font, owned: true);
    }

    private FontFace Fallback() => fallback ??= new FontFace(Raylib.GetFontDefault(), owned: false);

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x00D7]);
        return list.Distinct().ToArray();
    }
}
