namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>The map station: stops the character and opens the map window. Hidden until the first level unlock.</summary>
public sealed class BoatShopNextView(SceneObject itemGO, BoatShopType shopType, float leaveTime) : BoatShopReentryView(itemGO, shopType, leaveTime)
{
    public override bool IsCanShow() => !LevelMgr.Instance.TipMap;

    protected override void OnOpen()
    {
        Messages.StopMove.Send();
        WindowMgr.Instance.OpenWindow<MapWindow>();
    }
}
