using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The one character of the run, and the sale hand-over of its machine to the sell points.</summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>
{
    private PlayerItemView? itemView;

    public PlayerItemView? ItemView => itemView;

    public Vector3 PlayerSpawnPos { get; } = new(0f, 0f, 5.5f);

    public void Init()
    {
        var go = new SceneObject("Player") { Tag = "Player" };
        itemView = new PlayerItemView(go);
        itemView.SetData(PlayerSpawnPos);
    }

    public void Update() { }

    /// <summary>Hands up to <paramref name="count"/> carried items to the sell point at <paramref name="targetTR"/>.</summary>
    public void TrySell(int count, Transform targetTR, BoatShopSellView sellView) => itemView?.TrySell(count, targetTR, sellView);
}
