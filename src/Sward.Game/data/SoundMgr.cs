/*
 * Plays music and short sounds by name through two audio sources, which OnStart builds on child
 * objects. PlayMusic replaces the clip on the looping source, while PlaySound fires one-shots on
 * the other. Until OnStart has run both sources are null, so nothing plays and a volume set that
 * early is dropped.
 */
namespace Sward.Game.Data;

using Sward.Engine.Audio;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>One looping music channel and one channel for short sounds; a sound asked for again within 0.1 s is skipped.</summary>
public sealed class SoundMgr : SingletonComponent<SoundMgr>
{
    private readonly Dictionary<string, float> playRecord = [];
    private readonly float playCD = 0.1f;
    private AudioSource? bgSource;
    private AudioSource? soundSource;

    protected override void OnStart()
    {
        bgSource = MakeChannel("musicBg", loop: true);
        soundSource = MakeChannel("soundGo", loop: false);
    }

    private AudioSource MakeChannel(string name, bool loop)
    {
        var channel = new SceneObject(name);
        channel.Transform.SetParent(Transform, false);
        var source = channel.AddComponent<AudioSource>();
        source.Loop = loop;
        source.PlayOnEnable = false;
        return source;
    }

    public void PlayMusic(string _name)
    {
        var clip = LocalAssetMgr.Instance.Load_Music(_name);
        if (clip == null || bgSource == null) return;
        bgSource.Clip = clip;
        bgSource.Loop = true;
        bgSource.Play();
    }

    public float GetMusicLength() => bgSource?.Clip?.LengthSeconds ?? 0f;

    public void PlaySound(string _name)
    {
        float t = World.Time.Time;
        // A skipped request leaves the recorded time alone, so steady requests still get through:
        // asked for at 1.00, 1.06 and 1.12 s, a sound is let through at 1.00 and 1.12.
        if (playRecord.TryGetValue(_name, out float last) && t - last < playCD) return;
        // Recorded before loading, so a missing clip is rate-limited too.
        playRecord[_name] = t;
        var clip = LocalAssetMgr.Instance.Load_Music(_name);
        if (clip != null) soundSource?.PlayOneShot(clip);
    }

    /// <summary>
    /// Muting only sets the volume to 0 and does not stop the source. The level is not remembered,
    /// so unmuting needs it passed in again.
    /// </summary>
    public void SetMusicVol(float vol, bool close)
    {
        if (bgSource != null) bgSource.Volume = close ? 0f : vol;
    }

    public void SetSoundVo(float vol, bool close)
    {
        if (soundSource != null) soundSource.Volume = close ? 0f : vol;
    }
}
