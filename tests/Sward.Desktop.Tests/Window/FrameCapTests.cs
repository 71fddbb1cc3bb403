/*
 * Checks the frame rate cap for each window state: the requested rate when focused, at most 30
 * with the battery saver, at most 10 when unfocused, and 0 when minimized. Lower requests pass
 * through, so 5 stays 5 when unfocused.
 */
using Sward.Desktop.Window;

namespace Sward.Desktop.Tests.Window;

public sealed class FrameCapTests
{
    [Theory]
    [InlineData("Focused", false, 60, 60)]
    [InlineData("Focused", true, 60, 30)]
    [InlineData("Focused", true, 20, 20)]       // the saver never raises a lower asked-for rate
    [InlineData("Unfocused", false, 60, 10)]
    [InlineData("Unfocused", true, 60, 10)]
    [InlineData("Unfocused", false, 5, 5)]
    [InlineData("Minimized", false, 60, 0)]
    [InlineData("Minimized", true, 144, 0)]
    public void The_cap_follows_what_the_player_can_see(string presence, bool batterySaver, int requested, int expected) =>
        Assert.Equal(expected, FrameCap.For(Enum.Parse<WindowPresence>(presence), batterySaver, requested));
}
