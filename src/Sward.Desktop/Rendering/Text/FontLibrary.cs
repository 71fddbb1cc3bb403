using Raylib_cs;
using Sward.Desktop.Assets;
using Sward.Engine.Logging;

namespace Sward.Desktop.Rendering.Text;

/// <summary>
/// The bundled font, regular and bold, at a ladder of sizes, read from the pictures and metrics the asset generator
/// made (<c>Fonts/Atlas</c>), so no font file is rasterised at run time. A text is drawn from the smallest size at
/// least as large as it needs and scaled down a little, so it stays sharp at every UI scale. The pictures are
/// decoded on worker threads from the start, while the game boots; a face is uploaded when first asked for, and
/// <see cref="LoadNext"/> uploads the rest one a frame once decoded, so none is first met in play and no frame
/// waits for more than its own faces.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly string atlasFolder;
    private readonly FontFace?[] regular = new FontFace?[sizes.Length];
    private readonly FontFace?[] bold = new FontFace?[sizes.Length];
    private readonly Task<Decoded>?[] regularDecodes = new Task<Decoded>?[sizes.Length];
    private readonly Task<Decoded>?[] boldDecodes = new Task<Decoded>?[sizes.Length];
    private readonly HashSet<string> damagedWarned = new(StringComparer.Ordinal);
    private FontFace? fallback;

    /// <summary>A face read off the main thread: its metrics and decoded picture, or what was wrong.</summary>
    private sealed record Decoded(string BasePath, FontAtlasFile.Face? Metrics, Image Picture, string Problem);

    public FontLibrary(string fontFolder)
    {
        atlasFolder = Path.Combine(fontFolder, "Atlas");
        if (!Directory.Exists(atlasFolder)) Log.Warning($"Font atlas folder '{atlasFolder}' is missing; texts use the built-in pixel font.");
        for (int step = 0; step < sizes.Length; step++)
        {
            regularDecodes[step] = StartDecode(BasePath(step, isBold: false));
            boldDecodes[step] = StartDecode(BasePath(step, isBold: true));
        }
    }

    private string BasePath(int step, bool isBold) => Path.Combine(atlasFolder, $"{(isBold ? "bold" : "regular")}-{sizes[step]}");

    private static Task<Decoded> StartDecode(string basePath) => Task.Run(() => Decode(basePath));

    /// <summary>The face to draw <paramref name="pixelSize"/>-pixel text with.</summary>
    public FontFace FaceFor(float pixelSize, bool isBold)
    {
        int step = 0;
        while (step < sizes.Length - 1 && sizes[step] < pixelSize) step++;
        return Face(step, isBold);
    }

    /// <summary>Uploads one decoded face not yet asked for; false once every face is loaded.</summary>
    public bool LoadNext()
    {
        bool waiting = false;
        for (int step = 0; step < sizes.Length; step++)
        {
            if (UploadIfDecoded(step, isBold: false, ref waiting) || UploadIfDecoded(step, isBold: true, ref waiting)) return true;
        }
        return waiting;
    }

    /// <summary>Loads every face now, waiting for the decodes (benches and references that want them all at once).</summary>
    public void LoadAll()
    {
        for (int step = 0; step < sizes.Length; step++)
        {
            Face(step, isBold: false);
            Face(step, isBold: true);
        }
    }

    private bool UploadIfDecoded(int step, bool isBold, ref bool waiting)
    {
        if ((isBold ? bold : regular)[step] != null) return false;
        if ((isBold ? boldDecodes : regularDecodes)[step] is { IsCompleted: false })
        {
            waiting = true;
            return false;
        }
        Face(step, isBold);
        return true;
    }

    public void Dispose()
    {
        // Pictures decoded but never uploaded are native memory of ours.
        foreach (var decode in regularDecodes) if (decode != null) Release(decode);
        foreach (var decode in boldDecodes) if (decode != null) Release(decode);
        // The bold ladder may share regular faces where a bold picture was missing.
        var disposed = new HashSet<FontFace>(ReferenceEqualityComparer.Instance);
        foreach (var face in regular) if (face != null && disposed.Add(face)) face.Dispose();
        foreach (var face in bold) if (face != null && disposed.Add(face)) face.Dispose();
    }

    private FontFace Face(int step, bool isBold)
    {
        var faces = isBold ? bold : regular;
        if (faces[step] is FontFace face) return face;
        var decodes = isBold ? boldDecodes : regularDecodes;
        face = Upload(decodes[step]!.Result);
        decodes[step] = null;
        // Without a bold picture bold texts are drawn regular, as before there was a bold face.
        if (isBold && face == fallback) face = Face(step, isBold: false);
        faces[step] = face;
        return face;
    }

    /// <summary>Reads a face's metrics and decodes its picture; no graphics calls, so any thread may run it.</summary>
    private static Decoded Decode(string basePath)
    {
        var metrics = FontAtlasFile.TryRead(basePath + ".glyphs", out string error);
        if (metrics == null) return new Decoded(basePath + ".glyphs", null, default, error);
        string picture = basePath + ".png";
        if (!File.Exists(picture)) return new Decoded(picture, null, default, "the picture is missing");
        // Checked first: the native image reader trusts the bytes, and a damaged file must cost its looks only.
        if (NativeFileCheck.PngFault(picture) is string fault) return new Decoded(picture, null, default, "the picture " + fault);
        var image = Raylib.LoadImage(picture);
        if (image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return new Decoded(picture, null, default, "the picture cannot be read");
        }
        return new Decoded(picture, metrics, image, "");
    }

    private FontFace Upload(Decoded decoded)
    {
        if (decoded.Metrics == null) return Damaged(decoded.BasePath, decoded.Problem);
        var texture = Raylib.LoadTextureFromImage(decoded.Picture);
        Raylib.UnloadImage(decoded.Picture);
        if (texture.Id == 0) return Damaged(decoded.BasePath, "the picture cannot be uploaded");
        return new FontFace(texture, decoded.Metrics);
    }

    private static void Release(Task<Decoded> decode)
    {
        var decoded = decode.Result;
        if (decoded.Metrics != null) Raylib.UnloadImage(decoded.Picture);
    }

    private FontFace Damaged(string path, string reason)
    {
        if (damagedWarned.Add(path)) Log.Warning($"Font face '{path}' cannot be used ({reason}); texts use the built-in pixel font.");
        return fallback ??= new FontFace(Raylib.GetFontDefault());
    }
}
