namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>
/// A station seen close up, as the pet and skin stations are: entering turns the camera to it, asks for the
/// station's window with <paramref name="openWindow"/> and stops the camera following; leaving lets it follow again.
/// </summary>
public abstract class BoatShopCloseUpView(SceneObject itemGO, BoatShopType shopType, float leaveTime, Message openWindow)
    : BoatShopReentryView(itemGO, shopType, leaveTime)
{
    protected sealed override void OnOpen()
    {
        Messages.MoveToSkinShopCamera.Send(playerTR!, cameraTR!);
        openWindow.Send();
        Messages.PlayerEnterShop.Send();
        Messages.PlayerEnterSkinShop.Send();
    }

    protected sealed override void OnLeave() => Messages.PlayerExitSkinShop.Send();
}
