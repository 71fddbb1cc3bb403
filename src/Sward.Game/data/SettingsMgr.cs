namespace Sward.Game;

/// <summary>The player's switches for music and vibration, stored at once when changed.</summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public readonly string MUSIC_KEY = "OpenMusic";
    public readonly string VIRATE_KEY = "OpenVirate";

    public bool OpenMusic
    {
        get => LocalSave.GetBool(MUSIC_KEY, true);
        set => LocalSave.SetBool(MUSIC_KEY, value);
    }

    public bool OpenVirate
    {
        get => LocalSave.GetBool(VIRATE_KEY, true);
        set => LocalSave.SetBool(VIRATE_KEY, value);
    }

    public void Init() { }

    public void Clear() { }
}
