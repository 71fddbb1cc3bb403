using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The upgrade station: turns the camera to it and opens the upgrade window on every enter.</summary>
public sealed class BoatShopUpgradeView(SceneObject itemGO, BoatShopType shopType) : BoatShopItemView(itemGO, shopType)
{
    public override void PlayerEnter()
    {
        Send.SendMsg(SendType.MoveToShopCamera, [playerTR!, cameraTR!]);
        Send.SendMsg(SendType.TryOpenUpgrade, Send.EmptyArgs);
        Send.SendMsg(SendType.PlayerEnterShop, Send.EmptyArgs);
    }

    public override void PlayerExit() { }
}
