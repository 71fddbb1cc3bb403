namespace Sward.AssetGen.Audio;

/// <summary>The machine's own sounds, apart from the shared one-shots.</summary>
public static class MachineSounds
{
    private const int SampleRate = 44100;

    public static IReadOnlyList<Sound> All() => [new("full", Full())];

    // Two low falling honks: the basket is full, go and sell.
    private static Track Full()
    {
        var track = new Track(SampleRate, 0.42, loops: false);
        var honk = new Voice([new Partial(1, 1), new Partial(2, 0.5, 0.6), new Partial(3, 0.25, 0.4)], Attack: 0.006, Decay: 0.1, Release: 0.05);
        Synth.Note(track, 0, 330, 0.13, honk, 0.8, glideToHz: 300);
        Synth.Note(track, 0.17, 262, 0.2, honk, 0.9, glideToHz: 220);
        track.Master(0.6f);
        return track;
    }
}
