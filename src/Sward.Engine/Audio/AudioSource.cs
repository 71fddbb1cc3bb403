using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

namespace Sward.Engine.Audio;

/// <summary>
/// Plays sounds through the world's audio output: one main clip (<see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots. Disabling the object stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    /// <summary>Read when the main clip starts.</summary>
    public bool Loop;

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled and active.</summary>
    public bool PlayOnEnable;

    [Authored] private float volume = 1f;
    [Authored] private bool mute;

    private readonly List<(int Voice, float Scale)> oneShots = [];
    private int voice;

    /// <summary>0 to 1; applies at once to everything this source plays.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences this source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => voice != 0 && Output.IsPlaying(voice);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => voice != 0 ? Output.GetPosition(voice) : 0f;

    private static IAudioOutput Output => World.Audio.Output;

    private float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip if one plays.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopMain();
        if (Clip != null) voice = Output.Play(Clip, EffectiveVolume, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once, over whatever else plays, at <paramref name="volumeScale"/> times the volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay()) return;
        PruneOneShots();
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add((Output.Play(clip, EffectiveVolume * scale, false), scale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        var output = Output;
        foreach (var (shot, _) in oneShots) output.Stop(shot);
        oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"AudioSource on {Name} cannot play while it is disabled or inactive.");
        return false;
    }

    private void StopMain()
    {
        if (voice == 0) return;
        Output.Stop(voice);
        voice = 0;
    }

    private void PruneOneShots()
    {
        var output = Output;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!output.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
    }

    private void ApplyVolume()
    {
        var output = Output;
        if (voice != 0) output.SetVolume(voice, EffectiveVolume);
        foreach (var (shot, scale) in oneShots) output.SetVolume(shot, EffectiveVolume * scale);
    }
}
