namespace Sward.AssetGen.Audio;

/// <summary>Equal-tempered pitch from MIDI note numbers (60 = middle C, 69 = A 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);
}
