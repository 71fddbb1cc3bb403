/*
 * Checks where the guide arrow is put and which way it points, for a target measured from the
 * screen centre on a screen of half size 300 by 500. A target in view gets its arrow just above
 * it, or below it when there is no room; a target out of view gets one on the screen's edge. Each
 * test passes its input straight to Place and needs no booted game.
 */
namespace Sward.Game.Tests.Progress;

using System.Numerics;
using Sward.Game.Progress;

public sealed class GuidePointerTests
{
    private static readonly Vector2 Half = new(300f, 500f);

    [Fact]
    public void ATargetOnScreenGetsADownArrowJustAboveIt()
    {
        var (position, arrow, onScreen) = GuidePointer.Place(new Vector2(-120f, 40f), behind: false, Half);
        Assert.True(onScreen);
        Assert.Equal(GuidePointer.ArrowDown, arrow);
        Assert.Equal(new Vector2(-120f, 40f + GuidePointer.Above), position);
    }

    /// <summary>
    /// The edge point is the target scaled towards the centre until it fits: (-800, 1600) allows
    /// factors 300 / 800 = 0.375 and 500 / 1600 = 0.3125, and the smaller one gives (-250, 500).
    /// Behind the camera the sign is turned first, so (0, 300) ends at (0, -500).
    /// </summary>
    public static TheoryData<float, float, bool, string, float, float> OffScreen => new()
    {
        // Target, behind the camera, the arrow, and where on the edge it waits.
        { 900f, 0f, false, "arrow", 300f, 0f },
        { 0f, -2000f, false, "arrow_down", 0f, -500f },
        { -800f, 1600f, false, "arrow_up_left", -250f, 500f },
        { 600f, -1000f, false, "arrow_down_right", 300f, -500f },
        // Behind the camera the projection mirrors: this point lies below, not above.
        { 0f, 300f, true, "arrow_down", 0f, -500f },
    };

    [Theory]
    [MemberData(nameof(OffScreen))]
    public void ATargetOutOfViewIsPointedAtFromTheEdgeOnTheWayToIt(float x, float y, bool behind, string arrowName, float edgeX, float edgeY)
    {
        var (position, arrow, onScreen) = GuidePointer.Place(new Vector2(x, y), behind, Half);
        Assert.False(onScreen);
        Assert.Equal(arrowName, GuidePointer.ArrowNames[arrow]);
        Assert.Equal(edgeX, position.X, 1f);
        Assert.Equal(edgeY, position.Y, 1f);
    }

    [Fact]
    public void ATargetTooNearTheTopForAnArrowAboveItGetsOneBelowItPointingUp()
    {
        // The target lies half of Above below the top edge, so it is in view itself while an arrow
        // over it would end past the edge.
        var target = new Vector2(40f, Half.Y - GuidePointer.Above / 2f);
        var (position, arrow, onScreen) = GuidePointer.Place(target, behind: false, Half);
        Assert.True(onScreen);
        Assert.Equal("arrow_up", GuidePointer.ArrowNames[arrow]);
        Assert.Equal(target - new Vector2(0f, GuidePointer.Above), position);
    }

    [Theory]
    [InlineData(0f, 140f)]
    [InlineData(250f, 140f)]
    public void AnArrowAboveATargetWithALabelFloatsOverTheLabelAndOneBelowItIgnoresTheLabel(float y, float lift)
    {
        var target = new Vector2(10f, y);
        var (position, arrow, _) = GuidePointer.Place(target, behind: false, Half, lift);
        // The arrow fits above the label while y + 140 + Above is at most 500, so y = 0 leaves 360
        // for Above and y = 250 leaves 110. The branch follows the constant, so changing Above can
        // move a row to the other case.
        if (y + lift + GuidePointer.Above <= Half.Y)
        {
            Assert.Equal(GuidePointer.ArrowDown, arrow);
            Assert.Equal(target + new Vector2(0f, lift + GuidePointer.Above), position);
        }
        else
        {
            // No room above the label: below the target, where the label is not.
            Assert.Equal(GuidePointer.ArrowUp, arrow);
            Assert.Equal(target - new Vector2(0f, GuidePointer.Above), position);
        }
    }
}
