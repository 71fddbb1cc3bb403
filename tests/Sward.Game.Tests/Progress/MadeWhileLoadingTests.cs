/*
 * Checks that loading already makes the prop window, closed, inactive and absent from openList, so
 * that opening it later shows that same instance and does not build a second one.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Game.Progress;
using Sward.Game.UI;

public sealed class MadeWhileLoadingTests : ProgressTestBase
{
    [Fact]
    public void ThePropWindowIsMadeClosedWhileLoadingSoAPickupOnlyShowsIt()
    {
        Boot();

        var window = Assert.IsType<PropWindow>(WindowMgr.Instance.allList["PropWindow"]);
        Assert.False(window.hasOpen);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.DoesNotContain("PropWindow", WindowMgr.Instance.openList);

        WindowMgr.Instance.OpenWindow<PropWindow>();
        Assert.Same(window, PropWindow.Instance);
        Assert.True(window.hasOpen);
    }
}
