using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The skin station: turns the camera to it and opens the skin window.</summary>
public sealed class BoatShopSkinView(SceneObject itemGO, BoatShopType shopType, float leaveTime) : BoatShopReentryView(itemGO, shopType, leaveTime)
{
    protected override void OnOpen()
    {
        Send.SendMsg(SendType.MoveToSkinShopCamera, [playerTR!, cameraTR!]);
        Send.SendMsg(SendType.TryOpenSkin, Send.EmptyArgs);
        Send.SendMsg(SendType.PlayerEnterShop, Send.EmptyArgs);
        Send.SendMsg(SendType.PlayerEnterSkinShop, Send.EmptyArgs);
    }

    protected override void OnLeave() => Send.SendMsg(SendType.PlayerExitSkinShop, Send.EmptyArgs);
}
