namespace Sward.Engine.Audio;

/// <summary>One start of a clip on the <see cref="SilentAudioOutput"/>, at real seconds since the world began.</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, bool Loop, float StartedAt);
