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

    private readonly record struct Voice(string ClipName, float Length, bool Loop, float StartedAt, float Volume);

    private readonly Dictionary<int, Voice> voices = [];
    // Full size from the start: a history that grows would allocate while the game plays.
    private readonly List<PlayedSound> history = new(HistoryCapacity);
    private float now;
    private int nextVoice = 1;

    /// <summary>Starts in order, oldest first.</summary>
    public IReadOnlyList<PlayedSound> History => history;

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in voices.Values)
                if (Playing(v)) n++;
            return n;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = nextVoice++;
        voices[voice] = new Voice(clip.Name, clip.LengthSeconds, loop, now, volume);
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

    /// <summary>How many voices play the clip named <paramref name="clipName"/> now.</summary>
    public int CountPlaying(string clipName)
    {
        int n = 0;
        foreach (var v in voices.Values)
            if (v.ClipName == clipName && Playing(v)) n++;
        return n;
    }

    /// <summary>The loudest volume the clip named <paramref name="clipName"/> plays at now; 0 when it does not play.</summary>
    public float VolumeOf(string clipName)
    {
        float loudest = 0f;
        foreach (var v in voices.Values)
            if (v.ClipName == clipName && Playing(v)) loudest = Math.Max(loudest, v.Volume);
        return loudest;
    }

    public void Update(float realSeconds)
    {
        now += realSeconds;
        foreach (var (id, v) in voices)
            if (!Playing(v)) voices.Remove(id);
    }

    public void ClearHistory() => history.Clear();

    private bool Playing(Voice v) => v.Loop || now - v.StartedAt < v.Length;
}
