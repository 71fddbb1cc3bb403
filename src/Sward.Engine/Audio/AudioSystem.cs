namespace Sward.Engine.Audio;

/// <summary>The world's sound: the output every <see cref="AudioSource"/> plays through, silent until the host sets a device.</summary>
public sealed class AudioSystem
{
    /// <summary>Set by the host before play starts; voices started on an earlier output are not carried over.</summary>
    public IAudioOutput Output { get; set; } = new SilentAudioOutput();

    internal void Advance(float realSeconds) => Output.Update(realSeconds);
}
