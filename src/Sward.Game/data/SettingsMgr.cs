namespace Sward.Game.Data;

using Sward.Game.Core;

/// <summary>The player's settings, each stored at once when changed and read back on the next start.</summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public readonly string MUSIC_KEY = "OpenMusic";
    public readonly string VIRATE_KEY = "OpenVirate";
    public readonly string SOUND_KEY = "OpenSound";
    public readonly string VOLUME_KEY = "Volume";
    public readonly string FULLSCREEN_KEY = "FullScreen";
    public readonly string BATTERY_SAVER_KEY = "BatterySaver";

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

    /// <summary>Sound effects (buttons, coins, selling) on or off; the music has its own switch.</summary>
    public bool OpenSound
    {
        get => LocalSave.GetBool(SOUND_KEY, true);
        set => LocalSave.SetBool(SOUND_KEY, value);
    }

    /// <summary>The one volume of all sound, 0 to 1. A stored value out of range (or not a number) is brought back into it.</summary>
    public float Volume
    {
        get => Clamp(LocalSave.GetFloat(VOLUME_KEY, 1f));
        set => LocalSave.SetFloat(VOLUME_KEY, Clamp(value));
    }

    /// <summary>The window covers the screen; the desktop applies it, and F11 switches it too.</summary>
    public bool FullScreen
    {
        get => LocalSave.GetBool(FULLSCREEN_KEY, false);
        set => LocalSave.SetBool(FULLSCREEN_KEY, value);
    }

    /// <summary>Fewer frames a second while the window has the focus, for a laptop on its battery; the desktop applies it.</summary>
    public bool BatterySaver
    {
        get => LocalSave.GetBool(BATTERY_SAVER_KEY, false);
        set => LocalSave.SetBool(BATTERY_SAVER_KEY, value);
    }

    public void Init() => ApplySound();

    /// <summary>Sets both sound channels to the volume, muting the ones switched off.</summary>
    public void ApplySound()
    {
        float volume = Volume;
        SoundMgr.Instance.SetMusicVol(volume, !OpenMusic);
        SoundMgr.Instance.SetSoundVo(volume, !OpenSound);
    }

    public void Clear() { }

    private static float Clamp(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
