namespace Sward.AssetGen.Audio;

/// <summary>
/// Band-passed noise under an attack and exponential decay; the band glides from
/// <paramref name="StartHz"/> to <paramref name="EndHz"/> over <paramref name="Duration"/> (whooshes, snips, shakers).
/// </summary>
public sealed record NoiseBurst(double Duration, double Attack, double Decay, double StartHz, double EndHz, double Q, double Volume);
