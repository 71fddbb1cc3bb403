namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>The skin station: turns the camera to it and opens the skin window.</summary>
public sealed class BoatShopSkinView(SceneObject itemGO, BoatShopType shopType, float leaveTime) : BoatShopReentryView(itemGO, shopType, leaveTime)
{
    protected override void OnOpen()
    {
        Messages.MoveToSkinShopCamera.Send(playerTR!, cameraTR!);
        Messages.TryOpenSkin.Send();
        Messages.PlayerEnterShop.Send();
        Messages.PlayerEnterSkinShop.Send();
    }

    protected override void OnLeave() => Messages.PlayerExitSkinShop.Send();
}
