namespace Sward.Game.Data;

using Sward.Game.Core;

/// <summary>
/// The player's settings, read from the store once when the game starts (the window asks for some every frame),
/// each stored at once when changed and read back on the next start.
/// </summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public readonly string MUSIC_KEY = "OpenMusic";
    public readonly string VIRATE_KEY = "OpenVirate";
    public readonly string SOUND_KEY = "OpenSound";
    public readonly string VOLUME_KEY = "Volume";
    public readonly string FULLSCREEN_KEY = "FullScreen";
    public readonly string BATTERY_SAVER_KEY = "BatterySaver";

    private readonly StoredBool music;
    private readonly StoredBool vibrate;
    private readonly StoredBool sound;
    private readonly StoredFloat volume;
    private readonly StoredBool fullScreen;
    private readonly StoredBool batterySaver;

    // Made fresh for each run of the game (and after a reset), so the store it reads is the one just opened.
    public SettingsMgr()
    {
        music = new StoredBool(MUSIC_KEY, true);
        vibrate = new StoredBool(VIRATE_KEY, true);
        sound = new StoredBool(SOUND_KEY, true);
        volume = new StoredFloat(VOLUME_KEY, 1f);
        fullScreen = new StoredBool(FULLSCREEN_KEY, false);
        batterySaver = new StoredBool(BATTERY_SAVER_KEY, false);
        music.Load();
        vibrate.Load();
        sound.Load();
        volume.Cache(Clamp(volume.Read()));
        fullScreen.Load();
        batterySaver.Load();
    }

    public bool OpenMusic
    {
        get => music.Value;
        set => music.Value = value;
    }

    public bool OpenVirate
    {
        get => vibrate.Value;
        set => vibrate.Value = value;
    }

    /// <summary>Sound effects (buttons, coins, selling) on or off; the music has its own switch.</summary>
    public bool OpenSound
    {
        get => sound.Value;
        set => sound.Value = value;
    }

    /// <summary>The one volume of all sound, 0 to 1. A stored value out of range (or not a number) is brought back into it.</summary>
    public float Volume
    {
        get => volume.Value;
        set => volume.Value = Clamp(value);
    }

    /// <summary>The window covers the screen; the desktop applies it, and F11 switches it too.</summary>
    public bool FullScreen
    {
        get => fullScreen.Value;
        set => fullScreen.Value = value;
    }

    /// <summary>Fewer frames a second while the window has the focus, for a laptop on its battery; the desktop applies it.</summary>
    public bool BatterySaver
    {
        get => batterySaver.Value;
        set => batterySaver.Value = value;
    }

    public void Init() => ApplySound();

    /// <summary>Sets both sound channels to the volume, muting the ones switched off.</summary>
    public void ApplySound()
    {
        float level = Volume;
        SoundMgr.Instance.SetMusicVol(level, !OpenMusic);
        SoundMgr.Instance.SetSoundVo(level, !OpenSound);
    }

    public void Clear() { }

    private static float Clamp(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
