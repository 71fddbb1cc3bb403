/*
 * Checks the size of the first window, which shrinks only when the monitor is too low for the full
 * height.
 */
using Sward.Desktop.Window;

namespace Sward.Desktop.Tests.Window;

public class WindowSizingTests
{
    /// <summary>
    /// For 768 rows, 90 % is 691.2, cut to 691, and 691 x 9 / 16 = 388.7 gives 388. A monitor
    /// reported as 0 by 0 gets the full size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1440, 540, 960)]
    [InlineData(0, 0, 540, 960)]
    // Smaller monitors: portrait 9:16 kept, 90 % of the height at most.
    [InlineData(1366, 768, 388, 691)]
    [InlineData(1024, 600, 303, 540)]
    public void The_first_window_is_540_by_960_or_smaller_to_fit_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Initial(monitorWidth, monitorHeight));
    }
}
