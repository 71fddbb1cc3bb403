namespace Sward.Game.Data;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;

/// <summary>
/// Synchronous asset loading by relative path with the game's folder scheme. Nothing is cached here: the asset
/// store already returns the same loaded asset for the same path. A missing asset logs and gives null.
/// </summary>
public sealed class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    /// <summary>The one folder of scene-object templates; the UI templates lie in a folder of this name under "ui/".</summary>
    public const string template_folder = "Templates";

    /// <summary>Loads the table text and hands it (or null) to <paramref name="callback"/> before returning.</summary>
    public void Load_RefData(string name, Action<TextAsset?> callback)
    {
        string path = basic_refdata + name;
        var asset = TryLoad<TextAsset>(path);
        if (asset == null) Log.Error("Failed Load_RefData from " + path);
        callback(asset);
    }

    public Template? Load_UI(string name) => Load<Template>(basic_ui + "Win_" + name, "Failed UIPrb_Local from ");

    public Template? Load_UITemplate(string name) => LoadTemplate(basic_ui + template_folder + "/" + name);

    public Template? Load_Template(string name) => LoadTemplate(template_folder + "/" + name);

    // Windows set their icons each time they open; the paths are built once.
    private readonly Dictionary<(string Pack, string Name), string> spritePaths = [];

    public Sprite? Load_UISprite(string pack, string name)
    {
        if (!spritePaths.TryGetValue((pack, name), out var path))
        {
            path = "Atlas/" + pack + "/" + name;
            spritePaths.Add((pack, name), path);
        }
        var sprite = TryLoad<Sprite>(path);
        if (sprite == null) Log.Error("Load_UISprite: sprite = " + path + ", failed!");
        return sprite;
    }

    public AudioClip? Load_Music(string name) => Load<AudioClip>(MusicPath(name), "Failed Load_Music from ");

    // Sounds play many times a second while mowing; their paths are built once.
    private readonly Dictionary<string, string> musicPaths = [];

    private string MusicPath(string name)
    {
        if (!musicPaths.TryGetValue(name, out var path))
        {
            path = basic_music + name;
            musicPaths.Add(name, path);
        }
        return path;
    }

    public Template? Load_Avatar(string name) => LoadTemplate("Atlas/Avatar/" + name);

    public Template? Load_Anim(string name) => Load<Template>("Atlas/Anim/" + name, "Failed Load_Anim from ");

    public T? Load_Asset<T>(string path, string name) where T : class => Load<T>(path + "/" + name, "Failed Load_Asset from ");

    public void Load_Scene(string name)
    {
        Log.Warning("Load_Scene : " + name);
        World.Scenes.LoadScene(name);
    }

    // The three template loaders share one error text.
    private static Template? LoadTemplate(string path) => Load<Template>(path, "Failed " + nameof(Load_UITemplate) + " from ");

    private static T? Load<T>(string path, string errorPrefix) where T : class
    {
        var asset = TryLoad<T>(path);
        if (asset == null) Log.Error(errorPrefix + path);
        return asset;
    }

    /// <summary>
    /// The asset, or null. A file that is there but gives no asset (a damaged picture, a file that cannot be read)
    /// is named with the reason, since "failed" alone reads like a missing file.
    /// </summary>
    private static T? TryLoad<T>(string path) where T : class
    {
        try
        {
            var asset = World.Assets.Load<T>(path);
            if (asset == null && World.Assets.Exists(path))
                Log.Warning($"Asset '{path}' is there but is not a readable {typeof(T).Name}: the file is damaged or of another kind.");
            return asset;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Asset '{path}' cannot be read: {e.Message}");
            return null;
        }
    }
}
