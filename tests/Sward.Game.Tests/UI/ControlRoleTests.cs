/*
 * Boots the shipped game, opens the settings window and checks that the steering area and both of
 * that window's close controls carry their roles.
 */
namespace Sward.Game.Tests.UI;

using Sward.Engine.Assets;
using Sward.Engine.UI;
using Sward.Game.Hosting;
using Sward.Game.UI;

/// <summary>The objects the desktop's keys drive carry their marker, whatever they are called.</summary>
public sealed class ControlRoleTests() : GameTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    [Fact]
    public void TheSteeringAreaAndTheCloseButtonsAreMarked()
    {
        GameEntry.Boot(Host.World);
        Host.Step();
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        Host.RunFor(0.5f);

        // The ?. turns a missing marker into null, so it fails as a wrong value and not as an
        // exception.
        Assert.Equal(ControlRoleKind.SteeringArea, Host.FindUI("Win_MainWindow/Root/imgCtrl").GetComponent<ControlRole>()?.Kind);
        Assert.Equal(ControlRoleKind.CloseButton, Host.FindUI("Win_SettingWindow/Root/imgBG/btnClose").GetComponent<ControlRole>()?.Kind);
        // This one is not named "btnClose", so only its role tells that it closes the window.
        Assert.Equal(ControlRoleKind.CloseButton, Host.FindUI("Win_SettingWindow/EmptyClose").GetComponent<ControlRole>()?.Kind);
    }
}
