namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>The bonus buttons of the HUD, shown once the character crosses the gangway, and their rewarded ads.</summary>
public sealed class PropBonusAdTests : AcceptanceTestBase
{
    private const string Card = "Win_AdCardWindow/Root/";

    private string Countdown => Host.FindUI(Card + "imgCard/imgTimer/txtCountdown").GetComponent<Text>()!.Value;

    /// <summary>Boots with three-second ads, walks over the gangway so the bonus buttons slide in, and taps one.</summary>
    private void BootAndTapBonus(PropType prop)
    {
        Network.adSeconds = 3f;
        BootGame();
        RunUntilAdsLoaded();
        Steer(new Vector2(0f, 120f));
        Assert.True(RunUntil(() => Player.Trans.Position.Z > 16f, 4f), "crossed the gangway");
        Release();
        Host.RunFor(0.6f);
        // The three buttons are clones of one template; a name of its own lets the tap find this one.
        string name = "bonus" + prop;
        MainWindow.Instance!.topPanelProxy.PropBonusProxy.PropViewDic[prop].ItemGO.Name = name;
        Host.Click("Win_MainWindow/Root/TopPanel/PropBonus/" + name);
    }

    [Fact]
    public void ABonusAdFromTheHudPlaysItsCardCountsDownAndStartsThePropWhenItEnds()
    {
        BootAndTapBonus(PropType.Magnet);
        Assert.True(CardShown);
        string first = Countdown;
        Host.RunFor(1.1f);
        Assert.NotEqual(first, Countdown);
        Assert.False(PropMgr.Instance.PropDic[PropType.Magnet].IsBonusUp);

        Host.RunFor(Network.adSeconds);
        Host.Click(Card + "btnClose");
        Host.RunFor(0.2f);

        var prop = PropMgr.Instance.PropDic[PropType.Magnet];
        Assert.True(prop.IsBonusUp);
        Assert.InRange(prop.BonusTime, PropInfo.TotalUpTime - 1.5f, PropInfo.TotalUpTime);
        Assert.Equal(["ad_bonus_Magnet_Reward_Showed", "ad_bonus_Magnet_Reward_Done"], DesignEvents().Where(e => e.Contains("bonus", StringComparison.Ordinal)));
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void ClosingTheBonusCardEarlyStartsNothing()
    {
        BootAndTapBonus(PropType.Power);
        Host.RunFor(0.5f);
        Host.Click(Card + "btnSkip");
        Host.RunFor(0.5f);

        Assert.False(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);
        Assert.DoesNotContain("ad_bonus_Power_Reward_Done", DesignEvents());
    }

    [Fact]
    public void MowingDropsAPickupOnTheFieldAndWalkingIntoItGrantsItsProp()
    {
        // A bigger basket and trailer (stored upgrades) mow long enough for a few drop chances without a sale.
        Sward.Engine.Core.World.Preferences.SetInt("Upgrade_2001", 30);
        Sward.Engine.Core.World.Preferences.SetInt("Upgrade_2003", 10);
        BootGame();
        MowRows(() => PropMgr.Instance.ItemViewList.Any(p => p.State == ItemState.InUse) || Player.IsCapabilityFull());
        var pickup = PropMgr.Instance.ItemViewList.FirstOrDefault(p => p.State == ItemState.InUse);
        Assert.True(pickup != null, $"no pickup after {Player.GetCollectCount()} items");
        Assert.True(Player.GetCollectCount() >= PropMgr.RandomCount);

        SteerTo(new Vector2(pickup.Trans.Position.X, pickup.Trans.Position.Z), seconds: 6f, near: 0.2f,
            until: () => PropWindow.Instance is { hasOpen: true });
        Release();
        // A pickup can be touched a second after it drops; the character may already stand on it.
        Host.RunFor(1.5f);
        Assert.True(PropWindow.Instance is { hasOpen: true }, "the pickup opened its window");
        Host.Click("Win_PropWindow/Root/btnGet");
        Host.RunFor(0.5f);

        var prop = PropMgr.Instance.PropDic[pickup.PropType];
        Assert.True(prop.IsBonusUp);
        Assert.Equal(ItemState.None, pickup.State);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
