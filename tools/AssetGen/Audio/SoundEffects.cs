namespace Sward.AssetGen.Audio;

/// <summary>The short one-shots, each a few synthesised layers.</summary>
public static class SoundEffects
{
    private const int SampleRate = 44100;

    private static readonly Voice PureSine = new([new Partial(1, 1)], Attack: 0.001, Decay: 0.02, Release: 0.01);

    private static readonly Voice Chime = new(
        [new Partial(1, 1), new Partial(2, 0.35, 0.5), new Partial(3, 0.18, 0.35), new Partial(4, 0.08, 0.25)],
        Attack: 0.002, Decay: 0.2, Release: 0.06);

    /// <summary>
    /// The 2.01 and 4.2 ratios lie off the whole-number harmonics, which gives a metallic ring.
    /// </summary>
    private static readonly Voice Bell = new(
        [new Partial(1, 1), new Partial(2.01, 0.4, 0.5), new Partial(3, 0.15, 0.3), new Partial(4.2, 0.12, 0.2)],
        Attack: 0.003, Decay: 0.22, Release: 0.1);

    public static IReadOnlyList<Sound> All() =>
        [new("cut", Cut()), new("sell", Sell()), new("coin", Coin()), new("upgrade", Upgrade()), new("button", Button()), new("star", Star()),
            new("level", LevelOpen()), new("denied", Denied())];

    // Two quick bright snips, like shears, over a soft low thud.
    private static Track Cut()
    {
        var track = new Track(SampleRate, 0.12, loops: false);
        var noise = new NoiseSource(1);
        Synth.Noise(track, 0, new NoiseBurst(0.05, 0.002, 0.012, 6000, 4000, 1.5, 1.0), noise);
        // Drawing on from the same source gives this snip different noise from the first. It ends
        // at 0.115 s, just inside the track.
        Synth.Noise(track, 0.045, new NoiseBurst(0.07, 0.002, 0.016, 5200, 3400, 1.5, 0.75), noise);
        Synth.Note(track, 0, 220, 0.03, PureSine, 0.25, glideToHz: 140);
        track.Master(0.5f);
        return track;
    }

    // A pitch-rising pop riding on an upward whoosh.
    private static Track Sell()
    {
        var track = new Track(SampleRate, 0.2, loops: false);
        var pop = new Voice([new Partial(1, 1), new Partial(2, 0.25, 0.5)], Attack: 0.004, Decay: 0.07, Release: 0.05);
        Synth.Note(track, 0, 360, 0.12, pop, 1.0, glideToHz: 980);
        // The slow 0.08 s attack lets the whoosh swell behind the pop, and the burst fills the
        // whole track.
        Synth.Noise(track, 0, new NoiseBurst(0.2, 0.08, 0.05, 700, 4000, 0.9, 0.5), new NoiseSource(2));
        track.Master(0.7f);
        return track;
    }

    // B5 then E6: the familiar bright up-a-fourth coin ding.
    private static Track Coin()
    {
        var track = new Track(SampleRate, 0.46, loops: false);
        // The short release ends this note at 0.09 s, so it overlaps the next one by only 15 ms.
        Synth.Note(track, 0, Pitch.Hz(83), 0.07, Chime with { Release = 0.02 }, 0.8);
        Synth.Note(track, 0.075, Pitch.Hz(88), 0.3, Chime with { Decay = 0.22, Release = 0.08 }, 1.0);
        track.Master(0.7f);
        return track;
    }

    // C-E-G-C climbing, with a soft rising air underneath.
    private static Track Upgrade()
    {
        var track = new Track(SampleRate, 0.55, loops: false);
        var voice = new Voice([new Partial(1, 1), new Partial(2, 0.3, 0.6), new Partial(3, 0.12, 0.4)], Attack: 0.004, Decay: 0.25, Release: 0.06);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Volumes climb from 0.7 to 1.0. The last note starts at 0.21 s, is held longer and
            // ends its release at 0.52 s.
            Synth.Note(track, i * 0.07, Pitch.Hz(notes[i]), last ? 0.25 : 0.1, voice, 0.7 + 0.1 * i);
        }
        Synth.Noise(track, 0, new NoiseBurst(0.35, 0.2, 0.08, 1000, 6000, 1.0, 0.12), new NoiseSource(3));
        track.Master(0.7f);
        return track;
    }

    // A tiny falling blip plus a tick: felt more than heard.
    private static Track Button()
    {
        var track = new Track(SampleRate, 0.06, loops: false);
        // The pitch reaches 900 Hz at the end of the 12 ms hold and stays there through the
        // release.
        Synth.Note(track, 0, 1500, 0.012, PureSine with { Attack = 0.0008, Decay = 0.012 }, 1.0, glideToHz: 900);
        Synth.Noise(track, 0, new NoiseBurst(0.015, 0.0005, 0.003, 3500, 3500, 1.0, 0.4), new NoiseSource(4));
        track.Master(0.45f);
        return track;
    }

    // An E major arpeggio of bells with airy glitter on top.
    private static Track Star()
    {
        var track = new Track(SampleRate, 0.62, loops: false);
        // E6, G sharp 6, B6 and E7; the last starts at 0.18 s and is silent by 0.58 s.
        int[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++)
            Synth.Note(track, i * 0.06, Pitch.Hz(notes[i]), 0.3, Bell, 0.6 + 0.1 * i);
        Synth.Noise(track, 0.02, new NoiseBurst(0.5, 0.05, 0.15, 9000, 11000, 2.0, 0.15), new NoiseSource(5));
        track.Master(0.7f);
        return track;
    }

    // A level opens: a rising G major fanfare, its top note held and shimmering, brighter than a single star.
    private static Track LevelOpen()
    {
        var track = new Track(SampleRate, 1.1, loops: false);
        int[] notes = [79, 83, 86, 91];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Synth.Note(track, i * 0.09, Pitch.Hz(notes[i]), last ? 0.55 : 0.16, Bell with { Decay = last ? 0.5 : 0.22 }, 0.55 + 0.12 * i);
        }
        Synth.Note(track, 0.27, Pitch.Hz(67), 0.6, Chime with { Decay = 0.45 }, 0.35);
        Synth.Noise(track, 0.25, new NoiseBurst(0.75, 0.1, 0.3, 8000, 11000, 2.0, 0.12), new NoiseSource(6));
        track.Master(0.7f);
        return track;
    }

    // A refused tap: a short low wooden knock falling in pitch, quiet and round.
    private static Track Denied()
    {
        var track = new Track(SampleRate, 0.16, loops: false);
        var knock = new Voice([new Partial(1, 1), new Partial(2.7, 0.2, 0.3)], Attack: 0.002, Decay: 0.06, Release: 0.04);
        Synth.Note(track, 0, 240, 0.05, knock, 1.0, glideToHz: 170);
        Synth.Note(track, 0.06, 190, 0.05, knock, 0.7, glideToHz: 140);
        Synth.Noise(track, 0, new NoiseBurst(0.02, 0.001, 0.01, 900, 600, 1.0, 0.25), new NoiseSource(7));
        track.Master(0.45f);
        return track;
    }
}
