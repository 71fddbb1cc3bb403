namespace Sward.AssetGen.Audio;

/// <summary>One sine component of a voice, at a multiple of the note's pitch.</summary>
/// <param name="DecayScale">Scales the voice's decay; below 1 makes this partial die away sooner.</param>
public readonly record struct Partial(double Ratio, double Amplitude, double DecayScale = 1);

/// <summary>
/// A timbre: additive partials under one envelope. <paramref name="Decay"/> is the exponential time
/// constant in seconds (infinity sustains); <paramref name="Release"/> fades out after the note is held.
/// </summary>
public sealed record Voice(Partial[] Partials, double Attack, double Decay, double Release);
