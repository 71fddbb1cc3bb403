/*
 * Renders the music as one 20-second looping track: 8 bars of 4 beats at 0.625 s a beat. Render
 * lays down pads and bass bar by bar from Progression, then the tune and its echo from Melody,
 * then the shaker, adding everything into the same samples. At turns bar and beat into seconds for
 * the notes. Master comes last because it scales the finished mix to its peak.
 */
namespace Sward.AssetGen.Audio;

/// <summary>
/// A calm eight-bar loop in C major: a pentatonic kalimba tune with a soft echo over chord pads,
/// a round bass and a faint shaker. Rendered onto a looping track so it repeats without a seam.
/// </summary>
public static class MusicLoop
{
    private const int SampleRate = 22050;
    private const double BeatSeconds = 60.0 / 96.0;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;

    /// <summary>
    /// With an infinite decay the partials hold their level until the release. The 1.004 and 0.996
    /// partials sit just off pitch and beat slowly against the fundamental.
    /// </summary>
    private static readonly Voice Pad = new(
        [new Partial(1, 0.5), new Partial(1.004, 0.35), new Partial(0.996, 0.35), new Partial(2, 0.12), new Partial(3, 0.04)],
        Attack: 0.5, Decay: double.PositiveInfinity, Release: 0.9);

    private static readonly Voice Bass = new(
        [new Partial(1, 1), new Partial(2, 0.4, 0.7), new Partial(3, 0.15, 0.5)], Attack: 0.01, Decay: 0.6, Release: 0.15);

    private static readonly Voice Kalimba = new(
        [new Partial(1, 1), new Partial(2, 0.12, 0.5), new Partial(4, 0.1, 0.25)], Attack: 0.006, Decay: 0.5, Release: 0.2);

    private sealed record Chord(int Root, int[] PadNotes);

    /// <summary>
    /// Bar and Beat count from zero and Beats is the held length: new(0, 2.5, 79, 0.5) starts at
    /// 1.5625 s and holds for 0.3125 s.
    /// </summary>
    private readonly record struct MelodyNote(int Bar, double Beat, int Midi, double Beats);

    private static readonly Chord C = new(36, [55, 60, 64]);
    private static readonly Chord Am = new(45, [57, 60, 64]);
    private static readonly Chord F = new(41, [57, 60, 65]);
    private static readonly Chord G = new(43, [55, 59, 62]);
    private static readonly Chord Em = new(40, [55, 59, 64]);

    /// <summary>
    /// Render indexes this by bar, so it needs an entry for each of the Bars.
    /// </summary>
    private static readonly Chord[] Progression = [C, Am, F, G, C, Em, F, G];

    // Only C D E G A: nothing in the tune can clash with the chords.
    private static readonly MelodyNote[] Melody =
    [
        new(0, 0, 76, 1), new(0, 1, 79, 1), new(0, 2, 81, 0.5), new(0, 2.5, 79, 0.5), new(0, 3, 76, 1),
        new(1, 0, 72, 1.5), new(1, 1.5, 74, 0.5), new(1, 2, 76, 2),
        new(2, 0, 69, 1), new(2, 1, 72, 1), new(2, 2, 74, 0.5), new(2, 2.5, 76, 0.5), new(2, 3, 74, 1),
        new(3, 0, 74, 1.5), new(3, 1.5, 76, 0.5), new(3, 2, 74, 1), new(3, 3, 67, 1),
        new(4, 0, 76, 1), new(4, 1, 79, 1), new(4, 2, 84, 1), new(4, 3, 81, 1),
        new(5, 0, 79, 1.5), new(5, 1.5, 76, 0.5), new(5, 2, 74, 1), new(5, 3, 76, 1),
        new(6, 0, 81, 1), new(6, 1, 79, 0.5), new(6, 1.5, 76, 0.5), new(6, 2, 74, 1), new(6, 3, 72, 1),
        new(7, 0, 74, 1.5), new(7, 1.5, 76, 0.5), new(7, 2, 74, 2),
    ];

    public static Sound Render()
    {
        var track = new Track(SampleRate, Bars * BeatsPerBar * BeatSeconds, loops: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Progression[bar];
            var barStart = At(bar, 0);
            // The 2.4 s hold plus the 0.9 s release runs 0.8 s into the next bar; in the last bar
            // that tail wraps to the start.
            foreach (var note in chord.PadNotes)
                Synth.Note(track, barStart, Pitch.Hz(note), BeatsPerBar * BeatSeconds - 0.1, Pad, 0.04);
            Synth.Note(track, barStart, Pitch.Hz(chord.Root), 1.4 * BeatSeconds, Bass, 0.35);
            Synth.Note(track, At(bar, 2), Pitch.Hz(chord.Root), BeatSeconds, Bass, 0.3);
            // Seven semitones above the root is its fifth, such as 43 (G) over 36 (C).
            Synth.Note(track, At(bar, 3), Pitch.Hz(chord.Root + 7), 0.8 * BeatSeconds, Bass, 0.2);
        }

        foreach (var note in Melody)
        {
            var hold = note.Beats * BeatSeconds;
            Synth.Note(track, At(note.Bar, note.Beat), Pitch.Hz(note.Midi), hold, Kalimba, 0.35);
            // The echo is the same note three quarters of a beat (about 0.47 s) later, at under a
            // third of the volume.
            Synth.Note(track, At(note.Bar, note.Beat + 0.75), Pitch.Hz(note.Midi), hold, Kalimba, 0.1);
        }

        var shaker = new NoiseBurst(0.06, 0.004, 0.02, 7000, 7000, 1.2, 0.15);
        // One source runs through the whole loop, so successive shakes draw different noise.
        var noise = new NoiseSource(7);
        for (var beat = 0; beat < Bars * BeatsPerBar; beat++)
            Synth.Noise(track, (beat + 0.5) * BeatSeconds, shaker, noise);

        track.Master(0.6f);
        return new Sound("music", track);
    }

    private static double At(int bar, double beat) => (bar * BeatsPerBar + beat) * BeatSeconds;
}
