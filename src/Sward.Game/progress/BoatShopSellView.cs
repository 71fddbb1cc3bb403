namespace Sward.Game.Progress;

using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.World;

/// <summary>The boat's sell station: while the character stands in it, up to five carried items are sold every 0.03 s.</summary>
public class BoatShopSellView : BoatShopItemView
{
    public const int COST_COUNT = 5;
    private const string EnvPath = "Env";
    private const string SellGoldTemplate = "SellGold";
    private const float CoinEverySeconds = 0.2f;
    private const int CoinsPerFlight = 3;

    protected float curTime;
    protected readonly float checkTime = 0.03f;
    protected bool isPlayerEnter;
    protected readonly Transform collectTR;
    private FxEarnProxy? burst;
    private float lastCoinTime = float.NegativeInfinity;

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

    /// <summary>
    /// The floating "+gold" over the station: one text per burst of sales, counting up as the items arrive, and a few
    /// coins flying from the station to the gold counter now and then while the burst lasts.
    /// </summary>
    public void CreateSellGold(int sellGold)
    {
        if (World.Time.Time - lastCoinTime >= CoinEverySeconds)
        {
            lastCoinTime = World.Time.Time;
            TopPanelProxy.Shown?.FlyCoinsFrom(collectTR.Position, CoinsPerFlight);
        }
        if (burst != null && burst.TryAdd(this, sellGold)) return;
        var go = ObjectPool.Instance.Get(EnvPath, SellGoldTemplate, false);
        burst = Util.AddMissingComponent<FxEarnProxy>(go);
        burst.Begin(this, sellGold);
        go.Transform.Position = Trans.Position;
    }
}
