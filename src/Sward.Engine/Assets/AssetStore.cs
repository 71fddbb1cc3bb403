using Sward.Engine.Scenes;

namespace Sward.Engine.Assets;

/// <summary>
/// Assets by relative path without extension ("refdata/shoppet", "ui/Win_MainWindow", "Sound/coin"): templates and
/// other objects registered by code, and files under the asset folder. The same path always gives the same loaded
/// asset; a missing path or an asset of another kind gives null, and the caller logs.
/// </summary>
public sealed class AssetStore
{
    private static readonly string[] textExtensions = [".txt", ".json", ".tsv"];
    private static readonly string[] spriteExtensions = [".png"];
    private static readonly string[] audioExtensions = [".wav", ".ogg"];

    private readonly string? root;
    private readonly Dictionary<string, Func<SceneObject>> templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    /// <param name="rootFolder">Folder holding the data files; null for a store of registered assets only.</param>
    public AssetStore(string? rootFolder) => root = rootFolder;

    public string? RootFolder => root;

    /// <summary>Registers the code that builds the template at <paramref name="path"/>; it runs on first load.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> build) => templateBuilders[path] = build;

    /// <summary>Registers an asset made by code (a material, a settings record).</summary>
    public void Register(string path, object asset) => loaded[path] = asset;

    public T? Load<T>(string path) where T : class => LoadAny(path, typeof(T)) as T;

    public bool Exists(string path) => loaded.ContainsKey(path) || templateBuilders.ContainsKey(path) || FindFile(path, textExtensions) != null
        || FindFile(path, spriteExtensions) != null || FindFile(path, audioExtensions) != null;

    private object? LoadAny(string path, Type wanted)
    {
        if (loaded.TryGetValue(path, out var cached)) return cached;
        object? asset = null;
        if (wanted.IsAssignableFrom(typeof(Template)) && templateBuilders.TryGetValue(path, out var build))
            asset = BuildTemplate(path, build);
        else if (wanted.IsAssignableFrom(typeof(TextAsset)) && FindFile(path, textExtensions) is { } textFile)
            asset = new TextAsset(Path.GetFileNameWithoutExtension(textFile), File.ReadAllText(textFile));
        else if (wanted.IsAssignableFrom(typeof(Sprite)) && FindFile(path, spriteExtensions) is { } pngFile
                 && MediaHeaders.TryReadPngSize(pngFile, out int w, out int h))
            asset = new Sprite(Path.GetFileNameWithoutExtension(pngFile), pngFile, w, h);
        else if (wanted.IsAssignableFrom(typeof(AudioClip)) && FindFile(path, audioExtensions) is { } soundFile)
            asset = new AudioClip(Path.GetFileNameWithoutExtension(soundFile), soundFile, MediaHeaders.ReadWavSeconds(soundFile));
        if (asset != null) loaded[path] = asset;
        return asset;
    }

    private static Template BuildTemplate(string path, Func<SceneObject> build)
    {
        using var scope = TemplateBuildScope.Open();
        var prototype = build();
        int slash = path.LastIndexOf('/');
        return new Template(slash < 0 ? path : path[(slash + 1)..], prototype);
    }

    private string? FindFile(string path, string[] extensions)
    {
        if (root == null || path.Length == 0) return null;
        foreach (var ext in extensions)
        {
            string full = Path.Combine(root, path + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
