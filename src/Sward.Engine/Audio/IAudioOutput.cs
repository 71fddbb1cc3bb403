using Sward.Engine.Assets;

namespace Sward.Engine.Audio;

/// <summary>
/// The device side of sound, implemented by the desktop. A voice is one playing clip, named by the id that
/// <see cref="Play"/> returns (never 0); ids of finished, stopped or unknown voices are accepted and ignored.
/// Main thread only.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> from its beginning at <paramref name="volume"/> (0..1).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip; 0 when the voice is not playing.</summary>
    float GetPosition(int voice);

    /// <summary>Once per frame, at its start, with the frame's real seconds (streams are fed here).</summary>
    void Update(float realSeconds);
}
