using Raylib_cs;
using Sward.Desktop.Assets;
using Sward.Engine.Logging;

namespace Sward.Desktop.Rendering.Ui;

/// <summary>Sprite pictures loaded into textures once per file, with mipmaps so small icons stay smooth.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);
    private readonly Queue<string> ahead = new();

    /// <summary>
    /// Lists every PNG under <paramref name="folder"/> for <see cref="LoadNext"/>, so the first frame that shows a
    /// picture (a window opened for the first time) does not pay for reading and uploading it. A missing folder
    /// lists nothing.
    /// </summary>
    public void QueueFolder(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
            ahead.Enqueue(Path.GetFullPath(file));
    }

    /// <summary>Loads the next listed picture not loaded yet; false once none is left.</summary>
    public bool LoadNext()
    {
        while (ahead.TryDequeue(out string? file))
        {
            if (loaded.ContainsKey(file)) continue;
            Get(file);
            return true;
        }
        return false;
    }

    /// <summary>Loads every listed picture now.</summary>
    public void LoadAll()
    {
        while (LoadNext()) { }
    }

    /// <summary>The texture of a PNG file; id 0 (drawn as a plain tinted rectangle) when it cannot be read, logged once.</summary>
    public Texture2D Get(string filePath)
    {
        if (loaded.TryGetValue(filePath, out var texture)) return texture;
        // The same file reached by another spelling of its path shares the texture loaded ahead.
        string fullPath = Path.GetFullPath(filePath);
        if (!loaded.TryGetValue(fullPath, out texture))
        {
            texture = Load(fullPath);
            loaded[fullPath] = texture;
        }
        loaded[filePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        // A texture may be listed under several spellings of its path.
        var unloaded = new HashSet<uint>();
        foreach (var texture in loaded.Values)
            if (texture.Id != 0 && unloaded.Add(texture.Id)) Raylib.UnloadTexture(texture);
        loaded.Clear();
    }

    private static Texture2D Load(string filePath)
    {
        // Checked first: the native loader trusts the bytes, and a damaged file must cost its picture only.
        if (NativeFileCheck.PngFault(filePath) is string fault)
        {
            Log.Warning($"Sprite picture '{filePath}' could not be loaded ({fault}); drawn as a plain rectangle.");
            return default;
        }
        var image = Raylib.LoadImage(filePath);
        Texture2D texture = default;
        if (image.Width > 0 && image.Height > 0)
        {
            // Mipmaps made on the CPU: the software driver's own generation stalls a frame for up to a tenth of a second.
            Raylib.ImageMipmaps(ref image);
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            Log.Warning($"Sprite picture '{filePath}' could not be loaded; drawn as a plain rectangle.");
            return texture;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // One mipmap level per pixel instead of a blend of two: UI pictures stand still, so the blend never shows,
        // and the software driver fills the screen's layers of panels noticeably faster sampling one level.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
