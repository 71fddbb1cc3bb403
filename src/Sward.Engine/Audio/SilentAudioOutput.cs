using Sward.Engine.Assets;

namespace Sward.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did: a voice plays for its clip's length in real frame time (for ever
/// when looping). It remembers the last <see cref="HistoryCapacity"/> starts, so tests can check what played;
/// a game without an audio device runs on it silently.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public const int HistoryCapacity = 1024;

    private readonly record struct Voice(float Length, bool Loop, float StartedAt, float Volume);

    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<PlayedSound> history = [];
    private float now;
    private int nextVoice = 1;

    /// <summary>Starts in order, oldest first.</summary>
    public IReadOnlyList<PlayedSound> History => history;

    public int PlayingCount => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = nextVoice++;
        voices[voice] = new Voice(clip.LengthSeconds, loop, now, volume);
        if (history.Count == HistoryCapacity) history.RemoveAt(0);
        history.Add(new PlayedSound(clip.Name, volume, loop, now));
        return voice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Volume = volume };
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Playing(v);

    public float GetPosition(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !Playing(v)) return 0f;
        float elapsed = now - v.StartedAt;
        return v.Loop && v.Length > 0f ? elapsed % v.Length : elapsed;
    }

    /// <summary>The volume a voice plays at now; 0 when it is not playing.</summary>
    public float GetVolume(int voice) => voices.TryGetValue(voice, out var v) && Playing(v) ? v.Volume : 0f;

    public void Update(float realSeconds)
    {
        now += realSeconds;
        foreach (var (id, v) in voices)
            if (!Playing(v)) voices.Remove(id);
    }

    public void ClearHistory() => history.Clear();

    private bool Playing(Voice v) => v.Loop || now - v.StartedAt < v.Length;
}
