using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The character and its machine; here only what the camera and the sell points ask of it.</summary>
public sealed class PlayerItemView : IView
{
    /// <summary>Items carried now.</summary>
    public int carriedCount;

    public PlayerItemView(SceneObject itemGO) : base(itemGO) { }

    public void SetData(Vector3 pos)
    {
        Trans.Position = pos;
        Trans.Rotation = Quaternion.Identity;
    }

    public int GetCollectCount() => carriedCount;

    public void TrySell(int count, Transform targetTR, BoatShopSellView sellView)
    {
        if (carriedCount <= 0) return;
        carriedCount -= Math.Min(carriedCount, count);
    }
}
