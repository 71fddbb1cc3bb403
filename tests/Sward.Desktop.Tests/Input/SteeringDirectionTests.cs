/*
 * Checks how SteeringDirection makes a y-up direction from four key states or two stick axes, and
 * how Combine chooses between the two.
 */
using System.Numerics;
using Sward.Desktop.Input;

namespace Sward.Desktop.Tests.Input;

public class SteeringDirectionTests
{
    [Theory]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, true, false, -1f, 0f)]
    [InlineData(false, false, false, true, 1f, 0f)]
    [InlineData(true, false, false, true, 0.70710677f, 0.70710677f)]
    [InlineData(false, true, true, false, -0.70710677f, -0.70710677f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(true, true, true, true, 0f, 0f)]
    [InlineData(false, false, false, false, 0f, 0f)]
    public void Keys_give_a_unit_screen_direction_with_up_as_positive_y(bool up, bool down, bool left, bool right, float x, float y)
    {
        // Opposite keys cancel, and a diagonal is brought back to length 1: (1, 1) divided by its
        // length 1.4142 gives 0.7071 on each axis.
        var direction = SteeringDirection.FromKeys(up, down, left, right);
        Assert.Equal(x, direction.X, 5);
        Assert.Equal(y, direction.Y, 5);
    }

    [Fact]
    public void A_stick_is_flipped_to_y_up_ignores_drift_and_steers_gently_when_pushed_gently()
    {
        // This push is about 0.18 long, short enough to count as drift.
        Assert.Equal(Vector2.Zero, SteeringDirection.FromStick(0.15f, -0.1f));
        Assert.Equal(Vector2.Zero, SteeringDirection.FromStick(float.NaN, 0f));

        var full = SteeringDirection.FromStick(0f, -1f);
        Assert.Equal(0f, full.X, 5);
        Assert.Equal(1f, full.Y, 5);

        // The range beyond the dead zone is stretched to run from 0 to 1. A dead zone of 0.2 would
        // fit: (0.6 - 0.2) / (1 - 0.2) = 0.5.
        var half = SteeringDirection.FromStick(0.6f, 0f);
        Assert.Equal(0.5f, half.X, 5);

        // Corners of a square-gated stick are not longer than a full push.
        Assert.Equal(1f, SteeringDirection.FromStick(1f, 1f).Length(), 5);
    }

    [Fact]
    public void Held_keys_win_over_the_stick()
    {
        // The keys replace the stick and are not added to it, which would give a diagonal here.
        Assert.Equal(Vector2.UnitX, SteeringDirection.Combine(Vector2.UnitX, -Vector2.UnitY));
        Assert.Equal(-Vector2.UnitY, SteeringDirection.Combine(Vector2.Zero, -Vector2.UnitY));
    }
}
