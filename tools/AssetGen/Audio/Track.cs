namespace Sward.AssetGen.Audio;

/// <summary>
/// Mono samples being mixed. A looping track wraps anything that rings past its end back onto
/// its start, so the last bar's tails flow into the first and the loop point has no seam.
/// </summary>
public sealed class Track(int sampleRate, double seconds, bool loops)
{
    // One-shots end on a short fade so a cut-off tail never clicks.
    private const double TailFadeSeconds = 0.004;

    public int SampleRate { get; } = sampleRate;

    public bool Loops { get; } = loops;

    public float[] Samples { get; } = new float[(int)Math.Round(seconds * sampleRate)];

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, double value)
    {
        if (Loops)
            index %= Samples.Length;
        else if (index >= Samples.Length)
            return;
        Samples[index] += (float)value;
    }

    /// <summary>Scales to the given peak and, for one-shots, fades the last few milliseconds.</summary>
    public void Master(float peak)
    {
        var loudest = Samples.Max(MathF.Abs);
        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < Samples.Length; i++)
                Samples[i] *= gain;
        }
        if (Loops)
            return;
        var fade = Math.Min(Samples.Length, IndexAt(TailFadeSeconds));
        for (var i = 0; i < fade; i++)
            Samples[Samples.Length - 1 - i] *= (float)i / fade;
    }
}
