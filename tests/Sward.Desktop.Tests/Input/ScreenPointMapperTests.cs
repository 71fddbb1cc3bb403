/*
 * Checks the steps by which ScreenPointMapper turns a window point into an engine point: scale to
 * framebuffer pixels, flip y against the framebuffer height, then take off the viewport's corner.
 * IsOnViewport is asked about points that are already mapped.
 */
using System.Numerics;
using Sward.Desktop.Input;
using Sward.Desktop.Window;

namespace Sward.Desktop.Tests.Input;

public class ScreenPointMapperTests
{
    [Theory]
    // Window point (y down) to engine point (y up): the top-left corner is the top of the screen.
    [InlineData(0f, 0f, 0f, 960f)]
    [InlineData(0f, 960f, 0f, 0f)]
    [InlineData(100f, 900f, 100f, 60f)]
    [InlineData(539f, 0f, 539f, 960f)]
    public void The_y_axis_is_flipped(float x, float y, float expectedX, float expectedY)
    {
        var mapper = new ScreenPointMapper(Vector2.One, 960, new PixelRect(0, 0, 540, 960));
        Assert.Equal(new Vector2(expectedX, expectedY), mapper.ToScreen(new Vector2(x, y)));
    }

    [Fact]
    public void High_density_windows_scale_to_framebuffer_pixels()
    {
        var mapper = new ScreenPointMapper(new Vector2(2f, 2f), 1920, new PixelRect(0, 0, 1080, 1920));
        // The point doubles to (200, 600) before the flip, which gives 1920 - 600 = 1320.
        Assert.Equal(new Vector2(200f, 1920f - 600f), mapper.ToScreen(new Vector2(100f, 300f)));
    }

    [Fact]
    public void Points_are_relative_to_the_viewport_and_bars_are_off_it()
    {
        // A 1920 x 1080 window with a 607-pixel-wide viewport in its middle.
        var mapper = new ScreenPointMapper(Vector2.One, 1080, new PixelRect(656, 0, 607, 1080));

        // Across, 960 - 656 = 304; up, 1080 - 540 = 540.
        var centre = mapper.ToScreen(new Vector2(960f, 540f));
        Assert.Equal(new Vector2(304f, 540f), centre);
        Assert.True(mapper.IsOnViewport(centre));
        // Maps to x = 100 - 656 = -556, left of the viewport.
        Assert.False(mapper.IsOnViewport(mapper.ToScreen(new Vector2(100f, 540f))));
        // Maps to x = 1800 - 656 = 1144, beyond the width of 607.
        Assert.False(mapper.IsOnViewport(mapper.ToScreen(new Vector2(1800f, 540f))));
    }
}
