using Sward.Engine.Platform;

namespace Sward.Game.Tests.Fakes;

/// <summary>Records every rumble asked for, in seconds.</summary>
internal sealed class FakeHaptics : IHaptics
{
    public List<float> Pulses { get; } = [];

    public void Rumble(float seconds) => Pulses.Add(seconds);
}
