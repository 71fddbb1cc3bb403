namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>The pet station: turns the camera to it and opens the pet window.</summary>
public sealed class BoatShopPetView(SceneObject itemGO, BoatShopType shopType, float leaveTime)
    : BoatShopCloseUpView(itemGO, shopType, leaveTime, Messages.TryOpenPet);
