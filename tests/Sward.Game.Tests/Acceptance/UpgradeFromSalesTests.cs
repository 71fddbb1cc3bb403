/*
 * Plays one stretch of the game by touch: mow a full load, sell it on the boat, repeat once if the
 * gold falls short, then buy the basket upgrade. Steering brings the character to the stations,
 * and taps work the upgrade window once it has opened. The gold and capacity are then compared
 * both in the managers and in the HUD's text, so the HUD must have caught up before it is read.
 */
namespace Sward.Game.Tests.Acceptance;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>Gold from a real sale spent at the boat's upgrade station on a bigger basket, seen on the HUD.</summary>
public sealed class UpgradeFromSalesTests : AcceptanceTestBase
{
    private const string CapacityText = "Win_MainWindow/Root/TopPanel/CapacityFill/txtCount";
    private const string GoldText = "Win_MainWindow/Root/TopPanel/Gold/txtGold";

    /// <summary>
    /// Looked up afresh on each read, so it gives the text as it stands now.
    /// </summary>
    private string HudGold => Host.FindUI(GoldText).GetComponent<Text>()!.Value;

    /// <summary>
    /// Taps the middle of the control's screen rectangle, then steps a frame so the tap takes
    /// effect before the caller goes on.
    /// </summary>
    private void Tap(SceneObject control)
    {
        Host.Tap(control.GetComponent<RectTransform>()!.GetScreenRect().Center);
        Host.Step();
    }

    [Fact]
    public void TheFirstSalesBuyTheBasketUpgradeAndTheHudShowsTheBiggerMachine()
    {
        BootGame();
        int capacity = Player.CollectCapacity();
        var basket = UpgradeMgr.Instance.MowerInfoList.Single(u => u.RefUpgrade.UpgradeID == 2001);
        // A sale or two pays for the first basket.
        var sell = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!.Trans.Position;
        // Stops as soon as the gold covers the price, and after two loads at the latest; the check
        // after the loop fails if that was not enough.
        for (int load = 0; load < 2 && CurrencyMgr.Instance.Gold < basket.GetCost(); load++)
        {
            if (load > 0)
            {
                // Back out of the station the way it was entered, then up the gangway.
                SteerTo(new Vector2(0f, sell.Z), seconds: 6f);
                SteerTo(new Vector2(0f, 17f), seconds: 6f);
            }
            MowRows(() => Player.IsCapabilityFull());
            // The boat's own sell station is always open.
            SteerTo(new Vector2(0f, 17f), seconds: 10f);
            SteerTo(new Vector2(0f, sell.Z), seconds: 6f);
            SteerTo(new Vector2(sell.X, sell.Z), seconds: 6f, near: 0.4f);
            Release();
            Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 10f), $"sold on the boat, at {Player.Trans.Position} with {Player.GetCollectCount()}");
            // Gives the gold and its HUD text time to settle before they are compared.
            Host.RunFor(1.5f);
        }
        Assert.Equal(CurrencyMgr.Instance.Gold.ToString(CultureInfo.InvariantCulture), HudGold);
        Assert.True(CurrencyMgr.Instance.Gold >= basket.GetCost(), $"gold {CurrencyMgr.Instance.Gold} buys the basket at {basket.GetCost()}");

        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade)!.Trans.Position;
        SteerTo(new Vector2(0f, station.Z), seconds: 6f);
        SteerTo(new Vector2(station.X, station.Z), seconds: 6f, near: 0.3f);
        Release();
        Host.RunFor(0.5f);
        var window = UpgradeWindow.Instance!;
        Assert.True(window.hasOpen, "the upgrade station opened its window");
        // The tab comes first, because the row is looked up among those active in the window.
        Tap(window.ItemChooseList.Single(t => t.ChooseInfo.Type == UpgradeType.Mower).ItemGO);
        var row = window.ItemProxyList.Single(r => r.ItemGO.ActiveSelf && r.Info == basket);
        // Gold and price are taken before the tap, so the checks below do not depend on what
        // GetCost returns after the level rises.
        int gold = CurrencyMgr.Instance.Gold;
        int cost = basket.GetCost();
        Tap(row.ItemGO.Find("btnUpgrade")!);
        Host.Click("Win_UpgradeWindow/Root/btnClose");
        Host.RunFor(1.5f);

        Assert.Equal(gold - cost, CurrencyMgr.Instance.Gold);
        Assert.Equal((gold - cost).ToString(CultureInfo.InvariantCulture), HudGold);
        Assert.Equal(1, basket.Level);
        // One level adds AddValue to the capacity read at the start: 20 with an AddValue of 5
        // would show as 0/25, the load being empty after the sale.
        string bigger = (capacity + basket.RefUpgrade.AddValue).ToString(CultureInfo.InvariantCulture);
        Assert.Equal("0/" + bigger, Host.FindUI(CapacityText).GetComponent<Text>()!.Value);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
