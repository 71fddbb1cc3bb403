namespace Sward.Game.Tests.Fakes;

using Sward.Engine.Platform;

/// <summary>Records every rumble asked for, in seconds.</summary>
internal sealed class FakeHaptics : IHaptics
{
    public List<float> Pulses { get; } = [];

    public void Rumble(float seconds) => Pulses.Add(seconds);
}
