namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>The pet station: turns the camera to it and opens the pet window.</summary>
public sealed class BoatShopPetView(SceneObject itemGO, BoatShopType shopType, float leaveTime) : BoatShopReentryView(itemGO, shopType, leaveTime)
{
    protected override void OnOpen()
    {
        Messages.MoveToSkinShopCamera.Send(playerTR!, cameraTR!);
        Messages.TryOpenPet.Send();
        Messages.PlayerEnterShop.Send();
        Messages.PlayerEnterSkinShop.Send();
    }

    protected override void OnLeave() => Messages.PlayerExitSkinShop.Send();
}
