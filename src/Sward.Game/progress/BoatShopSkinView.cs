namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>The skin station: turns the camera to it and opens the skin window.</summary>
public sealed class BoatShopSkinView(SceneObject itemGO, BoatShopType shopType, float leaveTime)
    : BoatShopCloseUpView(itemGO, shopType, leaveTime, Messages.TryOpenSkin);
