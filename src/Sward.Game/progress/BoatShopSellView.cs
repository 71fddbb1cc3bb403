using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The boat's sell station: while the character stands in it, up to five carried items are sold every 0.03 s.</summary>
public class BoatShopSellView : BoatShopItemView
{
    public const int COST_COUNT = 5;
    private const string EnvPath = "Env";
    private const string SellGoldTemplate = "SellGold";

    protected float curTime;
    protected readonly float checkTime = 0.03f;
    protected bool isPlayerEnter;
    protected readonly Transform collectTR;

    public BoatShopSellView(SceneObject itemGO, BoatShopType shopType) : base(itemGO, shopType) =>
        collectTR = Trans.Find("Collect") ?? Trans;

    public SellType SellType { get; protected set; } = SellType.Shop;

    public bool IsPlayerEnter => isPlayerEnter;

    public override void Update()
    {
        if (!isPlayerEnter) return;
        curTime += World.Time.DeltaTime;
        if (curTime < checkTime) return;
        curTime = 0f;
        PlayerMgr.Instance.TrySell(COST_COUNT, collectTR, this);
    }

    public override void PlayerEnter() => isPlayerEnter = true;

    public override void PlayerExit() => isPlayerEnter = false;

    public override void ClearData()
    {
        curTime = 0f;
        isPlayerEnter = false;
        base.ClearData();
    }

    /// <summary>The floating "+gold" over the station, a little to one side so a run of sales does not stack.</summary>
    public void CreateSellGold(int sellGold)
    {
        var go = ObjectPool.Instance.Get(EnvPath, SellGoldTemplate, false);
        Util.AddMissingComponent<FxEarnProxy>(go).SetData(NumberText.Of(sellGold));
        go.Transform.Position = Trans.Position + new Vector3(World.Random.Range(-1f, 1f), 0f, 0f);
    }
}
