using Sward.Desktop.Rendering.Ui;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Rendering.Ui;

public class ScreenCullTests
{
    // A list's mask from (100, 100) to (300, 500).
    private static readonly Rect Mask = new(100f, 100f, 200f, 400f);

    [Theory]
    [InlineData(120f, 120f, 50f, 50f, false)] // inside
    [InlineData(80f, 80f, 50f, 50f, false)] // over a corner
    [InlineData(100f, 500f, 50f, 50f, false)] // touching the top edge
    [InlineData(100f, 501.5f, 50f, 50f, true)] // scrolled out above
    [InlineData(100f, -60f, 50f, 50f, true)] // scrolled out below
    [InlineData(302f, 200f, 50f, 50f, true)] // right of the mask
    [InlineData(40f, 200f, 58f, 50f, true)] // left of it, two pixels short
    public void Only_rectangles_wholly_outside_the_visible_area_are_skipped(float x, float y, float w, float h, bool outside) =>
        Assert.Equal(outside, ScreenCull.IsOutside(new Rect(x, y, w, h), Mask));

    [Fact]
    public void A_mask_of_no_size_hides_everything_under_it() =>
        Assert.True(ScreenCull.IsOutside(new Rect(0f, 0f, 100f, 100f), new Rect(50f, 50f, 0f, 20f)));
}
