using Sward.Engine.Audio;

namespace Sward.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>The silent output sounds play on, for checking what played.</summary>
    public SilentAudioOutput SilentAudio =>
        Core.World.Audio.Output as SilentAudioOutput ?? throw new InvalidOperationException("The world's audio output was replaced.");
}
