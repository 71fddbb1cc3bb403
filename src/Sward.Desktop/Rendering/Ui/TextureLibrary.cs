using Raylib_cs;
using Sward.Engine.Logging;

namespace Sward.Desktop.Rendering.Ui;

/// <summary>Sprite pictures loaded into textures once per file, with mipmaps so small icons stay smooth.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);

    /// <summary>The texture of a PNG file; id 0 (drawn as a plain tinted rectangle) when it cannot be read, logged once.</summary>
    public Texture2D Get(string filePath)
    {
        if (loaded.TryGetValue(filePath, out var texture)) return texture;
        texture = File.Exists(filePath) ? Raylib.LoadTexture(filePath) : default;
        if (texture.Id == 0) Log.Warning($"Sprite picture '{filePath}' could not be loaded; drawn as a plain rectangle.");
        else
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        loaded[filePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        loaded.Clear();
    }
}
