namespace Sward.AssetGen.Audio;

/// <summary>Renders notes and noise bursts into a track.</summary>
public static class Synth
{
    /// <summary>
    /// Plays a note held for <paramref name="hold"/> seconds then released. With <paramref name="glideToHz"/>
    /// the pitch slides exponentially there over the hold, which is what makes pops and blips.
    /// </summary>
    public static void Note(Track track, double start, double hz, double hold, Voice voice, double volume, double glideToHz = 0)
    {
        var rate = track.SampleRate;
        var first = track.IndexAt(start);
        var length = (int)((hold + voice.Release) * rate);
        var phases = new double[voice.Partials.Length];
        var endHz = glideToHz > 0 ? glideToHz : hz;
        for (var n = 0; n < length; n++)
        {
            var t = (double)n / rate;
            var frequency = hz * Math.Pow(endHz / hz, Math.Min(t / hold, 1.0));
            var envelope = volume * AttackGain(t, voice.Attack) * ReleaseGain(t, hold, voice.Release);
            var sample = 0.0;
            for (var k = 0; k < phases.Length; k++)
            {
                var partial = voice.Partials[k];
                phases[k] += 2.0 * Math.PI * frequency * partial.Ratio / rate;
                sample += partial.Amplitude * Math.Exp(-t / (voice.Decay * partial.DecayScale)) * Math.Sin(phases[k]);
            }
            track.Add(first + n, sample * envelope);
        }
    }

    public static void Noise(Track track, double start, NoiseBurst burst, NoiseSource noise)
    {
        var rate = track.SampleRate;
        var first = track.IndexAt(start);
        var length = (int)(burst.Duration * rate);
        var filter = new BandPass(rate, burst.Q);
        for (var n = 0; n < length; n++)
        {
            var t = (double)n / rate;
            var centre = burst.StartHz * Math.Pow(burst.EndHz / burst.StartHz, t / burst.Duration);
            var envelope = burst.Volume * AttackGain(t, burst.Attack) * Math.Exp(-Math.Max(0, t - burst.Attack) / burst.Decay);
            // Fade the last 10% so a burst never stops on a step.
            var tail = Math.Clamp((burst.Duration - t) / (burst.Duration * 0.1), 0.0, 1.0);
            track.Add(first + n, filter.Process(noise.Next(), centre) * envelope * tail);
        }
    }

    // A raised-cosine rise: no corner at the start, so no click.
    private static double AttackGain(double t, double attack) =>
        t >= attack ? 1.0 : 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);

    private static double ReleaseGain(double t, double hold, double release)
    {
        if (t <= hold)
            return 1.0;
        var left = 1.0 - (t - hold) / release;
        return left <= 0 ? 0.0 : left * left;
    }
}
