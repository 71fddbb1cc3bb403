/*
 * Filters one sample per call, recomputing its coefficients from the given centre; the last two
 * inputs and outputs carry over between calls, so an instance should serve one continuous signal.
 */
namespace Sward.AssetGen.Audio;

/// <summary>A biquad band-pass (0 dB peak) whose centre can move every sample, for sweeps.</summary>
public sealed class BandPass(int sampleRate, double q)
{
    private double _x1, _x2, _y1, _y2;

    public double Process(double input, double centreHz)
    {
        // The cap keeps the centre below half the sample rate: 19845 Hz at 44100.
        var omega = 2.0 * Math.PI * Math.Min(centreHz, sampleRate * 0.45) / sampleRate;
        var alpha = Math.Sin(omega) / (2.0 * q);
        var a0 = 1.0 + alpha;
        var b0 = alpha / a0;
        var b2 = -alpha / a0;
        var a1 = -2.0 * Math.Cos(omega) / a0;
        var a2 = (1.0 - alpha) / a0;
        var output = b0 * input + b2 * _x2 - a1 * _y1 - a2 * _y2;
        (_x2, _x1) = (_x1, input);
        (_y2, _y1) = (_y1, output);
        return output;
    }
}
