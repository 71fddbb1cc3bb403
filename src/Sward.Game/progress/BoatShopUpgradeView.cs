namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>The upgrade station: turns the camera to it and opens the upgrade window on every enter.</summary>
public sealed class BoatShopUpgradeView(SceneObject itemGO, BoatShopType shopType) : BoatShopItemView(itemGO, shopType)
{
    public override void PlayerEnter()
    {
        Messages.MoveToShopCamera.Send(playerTR!, cameraTR!);
        Messages.TryOpenUpgrade.Send();
        Messages.PlayerEnterShop.Send();
    }

    public override void PlayerExit() { }
}
