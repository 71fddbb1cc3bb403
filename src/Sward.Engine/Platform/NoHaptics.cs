namespace Sward.Engine.Platform;

/// <summary>Where there is nothing to rumble (a headless run, a machine without a pad).</summary>
public sealed class NoHaptics : IHaptics
{
    public void Rumble(float seconds) { }
}
