using Raylib_cs;
using Sward.Desktop.Assets;
using Sward.Engine.Assets;
using Sward.Engine.Audio;
using Sward.Engine.Logging;

namespace Sward.Desktop.Audio;

/// <summary>
/// The engine's sound through the native audio device. Short clips are loaded once as sounds with a few aliases,
/// so the same effect can overlap itself; loops and long clips stream as music. A clip whose file cannot be
/// played gives a voice that is simply never playing.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Copies of one effect that may play at once; a further start takes over the oldest.</summary>
    private const int VoicesPerSound = 4;

    /// <summary>Clips at least this long stream instead of sitting decoded in memory.</summary>
    private const float StreamFromSeconds = 10f;

    /// <summary>Sample frames in each half of a music stream's buffer: about 0.19 s at 44.1 kHz, twice a 10 fps frame.</summary>
    private const int MusicBufferFrames = 8192;

    /// <summary>
    /// Keyed by file path; a null value records a failed load, so the file is neither tried nor
    /// logged again.
    /// </summary>
    private readonly Dictionary<string, SoundSlots?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MusicSlot?> musics = new(StringComparer.Ordinal);
    private readonly List<MusicSlot> streaming = [];
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    /// <summary>
    /// Starts at 1 because 0 in an owner field means that no voice holds the slot.
    /// </summary>
    private int nextVoice = 1;
    /// <summary>
    /// Seconds summed from Update; it orders the starts of sounds and gives their position.
    /// </summary>
    private float now;

    private RaylibAudioOutput()
    {
    }

    /// <summary>
    /// Exactly one of Sounds and Music is set; Slot is the index into the sound's copies and is
    /// unused for music.
    /// </summary>
    private readonly record struct Voice(SoundSlots? Sounds, int Slot, MusicSlot? Music, float StartedAt);

    private sealed class SoundSlots(Sound[] copies)
    {
        public Sound[] Copies { get; } = copies;

        /// <summary>The voice each copy plays now, 0 for none.</summary>
        public int[] Owners { get; } = new int[copies.Length];

        public float[] StartedAt { get; } = new float[copies.Length];
    }

    private sealed class MusicSlot(Music music)
    {
        /// <summary>
        /// A field, not a property: Music is a struct, and Play sets Looping on it in place.
        /// </summary>
        public Music Music = music;

        public int Owner;
    }

    /// <summary>Opens the default audio device; null (and a log line) when there is none, so the game runs silent.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        // Music is refilled once a frame, and a window in the background draws only a few frames a second: each
        // half of a stream's buffer holds more than one such frame, so the music plays on without gaps.
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Log.Info("No audio device; the game runs silent.");
        return null;
    }

    /// <summary>
    /// Returns a fresh id even when the clip cannot be loaded. Such an id never enters the table,
    /// so Stop and SetVolume ignore it and IsPlaying gives false.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = nextVoice++;
        volume = Math.Clamp(volume, 0f, 1f);
        if (loop || clip.LengthSeconds >= StreamFromSeconds)
        {
            var slot = MusicFor(clip.FilePath);
            if (slot == null) return voice;
            // A file has a single stream, so a new start takes it from the voice before. Dropping
            // the old id keeps a late Stop on it from silencing the new voice.
            if (slot.Owner != 0) voices.Remove(slot.Owner);
            slot.Music.Looping = loop;
            // Stopping rewinds the stream, so a restart begins at the top instead of carrying on.
            Raylib.StopMusicStream(slot.Music);
            Raylib.SetMusicVolume(slot.Music, volume);
            Raylib.PlayMusicStream(slot.Music);
            slot.Owner = voice;
            // Slots stay listed after they stop, so the check keeps a replayed stream from being
            // updated twice a frame.
            if (!streaming.Contains(slot)) streaming.Add(slot);
            voices[voice] = new Voice(null, 0, slot, now);
            return voice;
        }
        var slots = SoundsFor(clip.FilePath);
        if (slots == null) return voice;
        int copy = FreeOrOldest(slots);
        // The copy may still be owned, either by a playing voice being cut off or by one that
        // ended since the last Update.
        if (slots.Owners[copy] != 0) voices.Remove(slots.Owners[copy]);
        var sound = slots.Copies[copy];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        slots.Owners[copy] = voice;
        slots.StartedAt[copy] = now;
        voices[voice] = new Voice(slots, copy, null, now);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.Music != null)
        {
            Raylib.StopMusicStream(v.Music.Music);
            v.Music.Owner = 0;
        }
        else if (v.Sounds != null)
        {
            Raylib.StopSound(v.Sounds.Copies[v.Slot]);
            v.Sounds.Owners[v.Slot] = 0;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Music != null) Raylib.SetMusicVolume(v.Music.Music, volume);
        else if (v.Sounds != null) Raylib.SetSoundVolume(v.Sounds.Copies[v.Slot], volume);
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        if (v.Music != null) return Raylib.IsMusicStreamPlaying(v.Music.Music);
        return v.Sounds != null && Raylib.IsSoundPlaying(v.Sounds.Copies[v.Slot]);
    }

    /// <summary>
    /// Music reports its own time. A sound's is the clock's advance since its start: begun at 12.0
    /// with the clock now at 12.5, it gives 0.5, so it moves only when Update runs.
    /// </summary>
    public float GetPosition(int voice)
    {
        if (!IsPlaying(voice)) return 0f;
        var v = voices[voice];
        return v.Music != null ? Raylib.GetMusicTimePlayed(v.Music.Music) : now - v.StartedAt;
    }

    public void Update(float realSeconds)
    {
        now += realSeconds;
        for (int i = 0; i < streaming.Count; i++) Raylib.UpdateMusicStream(streaming[i].Music);
        // Forget voices that ended by themselves, so the table stays small.
        finished.Clear();
        foreach (var pair in voices)
            if (!IsPlaying(pair.Key)) finished.Add(pair.Key);
        // Stop removes entries from the table, so it runs after the enumeration; it also sets the
        // slot's owner back to 0.
        for (int i = 0; i < finished.Count; i++) Stop(finished[i]);
    }

    public void Dispose()
    {
        foreach (var slots in sounds.Values)
        {
            if (slots == null) continue;
            // Aliases share the sample data of copy 0, so they are released before it.
            for (int i = 1; i < slots.Copies.Length; i++) Raylib.UnloadSoundAlias(slots.Copies[i]);
            Raylib.UnloadSound(slots.Copies[0]);
        }
        foreach (var slot in musics.Values)
            if (slot != null) Raylib.UnloadMusicStream(slot.Music);
        sounds.Clear();
        musics.Clear();
        Raylib.CloseAudioDevice();
    }

    private SoundSlots? SoundsFor(string path)
    {
        if (sounds.TryGetValue(path, out var slots)) return slots;
        // Checked first: the native reader trusts the bytes, and a damaged file must cost its sound only.
        string? fault = NativeFileCheck.WavFault(path);
        var sound = fault == null ? Raylib.LoadSound(path) : default;
        if (sound.FrameCount == 0)
        {
            Log.Warning($"Sound '{path}' could not be loaded ({fault ?? "no samples"}); it stays silent.");
            sounds[path] = null;
            return null;
        }
        var copies = new Sound[VoicesPerSound];
        copies[0] = sound;
        for (int i = 1; i < copies.Length; i++) copies[i] = Raylib.LoadSoundAlias(sound);
        slots = new SoundSlots(copies);
        sounds[path] = slots;
        return slots;
    }

    private MusicSlot? MusicFor(string path)
    {
        if (musics.TryGetValue(path, out var slot)) return slot;
        string? fault = NativeFileCheck.WavFault(path);
        var music = fault == null ? Raylib.LoadMusicStream(path) : default;
        slot = music.FrameCount == 0 ? null : new MusicSlot(music);
        if (slot == null) Log.Warning($"Music '{path}' could not be loaded ({fault ?? "no samples"}); it stays silent.");
        musics[path] = slot;
        return slot;
    }

    /// <summary>
    /// Returns the first copy that is not playing, else the one with the smallest start time. With
    /// four playing since 3.0, 1.5, 2.0 and 4.0 it picks index 1; on equal times the lower index
    /// wins.
    /// </summary>
    private static int FreeOrOldest(SoundSlots slots)
    {
        int oldest = 0;
        for (int i = 0; i < slots.Copies.Length; i++)
        {
            if (!Raylib.IsSoundPlaying(slots.Copies[i])) return i;
            if (slots.StartedAt[i] < slots.StartedAt[oldest]) oldest = i;
        }
        return oldest;
    }
}
