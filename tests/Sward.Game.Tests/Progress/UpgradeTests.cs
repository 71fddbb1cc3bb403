/*
 * Runs upgrade rows from table text to what the player sees and the world reads. Start loads the
 * small table, stores the gold and initialises the managers, so levels a test wants must be in the
 * preferences before it. OpenUpgrade then shows the window, whose rows are tapped like real
 * buttons, while gold, level, texts and colours are compared. Other tests skip the window and ask
 * UpgradeMgr for its sums directly, and the last one loads the shipped table in place of the small
 * one.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>Upgrade rows: prices and caps, buying through the window, the sums the world reads and the window's tabs.</summary>
public sealed class UpgradeTests : UpgradeTestBase
{
    [Fact]
    public void ARowCosts100Then150Then200AndStopsAtItsCap()
    {
        Start(Rows, gold: 1000);
        var row = ShownRows(OpenUpgrade())[0];
        Assert.Equal("Upgrade\n$100", CostText(row));
        Assert.Equal("Deck<color=#17ff2f>(Power0)</color>", Child<Text>(row, "txtDes").Value);

        // The price is 100 + 50 x level, so 1000 gold falls by 100, 150 and 200 to 550. The text
        // beside it already shows the next price, or MAX at the cap of three levels.
        int[] goldAfter = [900, 750, 550];
        string[] textAfter = ["Upgrade\n$150", "Upgrade\n$200", "MAX"];
        for (int i = 0; i < 3; i++)
        {
            Tap(BuyButton(row).SceneObject);
            Assert.Equal(goldAfter[i], CurrencyMgr.Instance.Gold);
            Assert.Equal(i + 1, row.Info!.Level);
            Assert.Equal(textAfter[i], CostText(row));
            Assert.Equal((i + 1) / 3f, Child<Image>(row, "Fill/imgFill").FillAmount, 5);
        }
        // Three levels of 15 on a base of 0.
        Assert.Equal("Deck<color=#17ff2f>(Power45)</color>", Child<Text>(row, "txtDes").Value);
        Assert.False(BuyButton(row).Interactable);

        // There is gold left for another purchase, so only the cap can be what stops this tap.
        Tap(BuyButton(row).SceneObject);
        Assert.Equal(550, CurrencyMgr.Instance.Gold);
        Assert.Equal(3, row.Info!.Level);
    }

    [Fact]
    public void TheButtonLightsUpTheMomentTheGoldReachesThePrice()
    {
        // Level 1 makes the price 100 + 50 = 150, one more than the gold at hand. It is stored
        // before Start because the manager reads levels in Init.
        World.Preferences.SetInt("Upgrade_1001", 1);
        Start(Rows, gold: 149);
        var row = ShownRows(OpenUpgrade())[0];
        Assert.Equal("Upgrade\n$150", CostText(row));
        Assert.Equal("007BB2", ButtonColour(row));
        Assert.False(BuyButton(row).Interactable);

        // No frame is stepped before the asserts, so the button must change while the gold is
        // being set.
        CurrencyMgr.Instance.Gold += 1;
        Assert.Equal("00C3FF", ButtonColour(row));
        Assert.True(BuyButton(row).Interactable);

        // Spending it greys the row again, and the other row that the rest cannot pay for.
        Tap(BuyButton(row).SceneObject);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.All(ShownRows(Window<UpgradeWindow>()), r => Assert.Equal("007BB2", ButtonColour(r)));
    }

    [Fact]
    public void ATapOnAPriceTheGoldCannotPayShakesTheButtonWithASoftSoundAndBuysNothing()
    {
        Start(Rows, gold: 99);
        // The sound channels are made on the sound manager's first frame.
        _ = SoundMgr.Instance;
        var row = ShownRows(OpenUpgrade())[0];
        var button = BuyButton(row).SceneObject;
        var rest = button.GetComponent<RectTransform>()!.AnchoredPosition;
        var shake = button.GetComponent<RefusalShake>()!;

        Tap(button);
        // An eighth of the way in, the button must be away from its resting place; at the very
        // start or end it could be back on it.
        Host.RunFor(RefusalShake.Seconds / 8f);
        Assert.True(shake.IsShaking);
        Assert.NotEqual(rest, button.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Contains(Host.SilentAudio.History, s => s.ClipName == UiSounds.Denied);
        Assert.Equal(99, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, row.Info!.Level);

        // A second tap mid-shake starts it again from the same resting place.
        Tap(button);
        // Counted from the second tap. A restart that took the shifted position as its resting
        // place would leave the button off here.
        Host.RunFor(RefusalShake.Seconds + 0.05f);
        Assert.False(shake.IsShaking);
        Assert.Equal(rest, button.GetComponent<RectTransform>()!.AnchoredPosition);

        // 99 + 1 pays the price of 100 exactly, so the same button now buys and must not shake.
        CurrencyMgr.Instance.Gold += 1;
        Tap(button);
        Assert.Equal(1, row.Info!.Level);
        Assert.False(shake.IsShaking);
        Assert.Contains(Host.SilentAudio.History, s => s.ClipName == UiSounds.Upgrade);
    }

    [Fact]
    public void BuyingStoresTheLevelAndAnnouncesTheGoldBeforeTheLevel()
    {
        Start(Rows, gold: 120);
        var deck = UpgradeMgr.Instance.GrassCutterInfoList[0];
        // One recorder listens to both types, which is what makes the order between them visible.
        var sent = new SentMessages(SendType.GoldChange, SendType.UpgradeInfoChange);

        Assert.True(deck.TryUpgrade());
        Assert.Equal(["GoldChange(-100, 20)", "UpgradeInfoChange(GrassCutter, Power)"], sent.Lines);
        Assert.Equal(1, World.Preferences.GetInt("Upgrade_1001", 0));

        sent.Clear();
        // The 20 gold left cannot pay the next price of 150: the call returns false and sends
        // neither message.
        Assert.False(deck.TryUpgrade());
        Assert.Empty(sent.Lines);

        // Imitates a new session: the singletons go, the preferences stay. Start writes the gold
        // itself, so the level is what proves that the purchase was stored.
        SingletonRegistry.ResetAll();
        Start(Rows, gold: 20);
        Assert.Equal(1, UpgradeMgr.Instance.GrassCutterInfoList[0].Level);
        Assert.Equal(UpgradeType.GrassCutter, UpgradeMgr.Instance.ChooseType);
    }

    [Fact]
    public void TheWorldReadsSumsOfTheBoughtLevelsWithTheBonusOfThePetInUse()
    {
        World.Preferences.SetInt("Upgrade_1001", 2);
        World.Preferences.SetInt("Upgrade_1002", 1);
        World.Preferences.SetInt("Upgrade_2001", 3);
        World.Preferences.SetInt("Upgrade_2002", 2);
        World.Preferences.SetInt("Upgrade_3001", 1);
        // A capacity pet at level 2 in use: 10 + 5 x 2.
        World.Preferences.SetInt("USE_PET", 2);
        World.Preferences.SetInt("PET_LEVEL_2", 2);
        // The extra row has a type 7 that belongs to none of the three machines. Its base of 999
        // would stand out in any capacity sum it leaked into; it may only appear in the full list
        // of six.
        Start([.. Rows, "9001|7|Stray|Capacity|5|999|1|1|1"], 0,
            "1|Cat|300|150|Speed|15|5|5|1|1|AD", "2|Dog|300|150|Capacity|10|5|5|1|1|AD");
        var upgrades = UpgradeMgr.Instance;

        // Base plus AddValue x level, summed over the rows: 2 x 15 for the first and 1 x 25 for
        // the second.
        Assert.Equal(30 + 25, upgrades.GetGrassCutterPower());
        // 410 + 2 x 15. The speed pet is not the one in use, so it adds nothing.
        Assert.Equal(410 + 30, upgrades.GetMowerSpeed());
        // 40 + 3 x 10 from the basket, plus 20 from the pet.
        Assert.Equal(40 + 30 + 20, upgrades.GetMowerCapacity());
        Assert.Equal(50 + 25, upgrades.GetMachineCapacity());
        // No machine row has the Speed attribute, and the sum over nothing is 0.
        Assert.Equal(0, upgrades.GetMachineSpeed());
        Assert.Equal(6, upgrades.upgradeInfoList.Count);
        Assert.DoesNotContain(upgrades.upgradeInfoList[5], upgrades.GrassCutterInfoList.Concat(upgrades.MowerInfoList).Concat(upgrades.MachineInfoList));
    }

    [Fact]
    public void TheCutterIsShapedByTheLevelsOfItsFourFixedRows()
    {
        World.Preferences.SetInt("Upgrade_1001", 1);
        World.Preferences.SetInt("Upgrade_1002", 2);
        World.Preferences.SetInt("Upgrade_1003", 3);
        // Adds the third of the fixed rows only. The fourth is not in the table, and its speed
        // level must then read as 0 instead of failing.
        Start([.. Rows, "1003|GrassCutter|Reach|Speed|10|60|10|60|350"]);
        var upgrades = UpgradeMgr.Instance;

        Assert.Equal(1, upgrades.GetGrassCutterCountLevel1());
        Assert.Equal(2, upgrades.GetGrassCutterCountLevel2());
        Assert.Equal(3, upgrades.GetGrassCutterSizeLevel());
        Assert.Equal(0, upgrades.GetGrassCutterSpeedLevel());

        var stage = new SceneObject("Stage2");
        // The view scales a child of this name, so the bare stage needs one for SetSize to act on.
        new SceneObject("Size").Transform.SetParent(stage.Transform, keepWorldPlacement: false);
        var view = new UpgradeMachineView(stage, 2);
        view.SetLevel(upgrades.GetGrassCutterCountLevel2());
        view.SetSize(upgrades.GetGrassCutterSizeLevel());
        Assert.True(stage.ActiveSelf);
        Assert.Equal(1.15f, stage.Find("Size")!.Transform.LocalScale.X, 5);
        // A view made for stage 2 shows at level 2 and hides again below it.
        view.SetLevel(1);
        Assert.False(stage.ActiveSelf);
    }

    /// <summary>
    /// The marker count is min(maxLevel, 20) - 1: 25 levels are cut to 20 sections with 19 markers,
    /// and a single level needs none.
    /// </summary>
    [Theory]
    [InlineData(25, 19)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void TheLevelBarHasAMarkerBetweenEveryTwoLevelsUpToTwentySections(int maxLevel, int markers)
    {
        Start(["1001|GrassCutter|Deck|Power|" + maxLevel + "|0|15|100|50"]);
        var row = ShownRows(OpenUpgrade())[0];
        var splits = row.ItemGO.Find("Fill/mask/Splits")!.Transform;
        var shown = Enumerable.Range(0, splits.ChildCount).Select(splits.GetChild).Where(s => s.SceneObject.ActiveSelf).ToList();

        Assert.Equal(markers, shown.Count);
        // Marker i stands at Length / n x (i + 1), so three levels put markers at one third and
        // two thirds of the bar.
        int n = Math.Min(maxLevel, 20);
        for (int i = 0; i < shown.Count; i++)
            Assert.Equal(row.Length / n * (i + 1), shown[i].LocalPosition.X, 3);
        // Guards the loop above: with a Length of 0, markers all lying at 0 would satisfy it.
        Assert.True(row.Length > 200f);
    }

    [Fact]
    public void TabsSwitchTheRowsToAnotherMachineAndTheChosenTabRebuildsNothing()
    {
        Start(Rows, gold: 1000);
        var window = OpenUpgrade();
        Assert.Equal(["Collector", "Cleaner", "Machine"], window.ItemChooseList.Select(t => t.ItemGO.Find("Text")!.GetComponent<Text>()!.Value));
        Assert.Equal(2, ShownRows(window).Count);

        Tap(window.ItemChooseList[1].ItemGO);
        Assert.Equal(UpgradeType.Mower, UpgradeMgr.Instance.ChooseType);
        Assert.Equal([2001, 2002], ShownRows(window).Select(r => r.Info!.RefUpgrade.UpgradeID));
        Assert.Equal("F36900", ToolMgr.Instance.ColorToHex(window.ItemChooseList[1].ItemGO.Find("Text")!.GetComponent<Text>()!.Color));
        Assert.Equal("FFBF72", ToolMgr.Instance.ColorToHex(window.ItemChooseList[0].ItemGO.GetComponent<Image>()!.Color));

        Tap(window.ItemChooseList[2].ItemGO);
        Assert.Equal([3001], ShownRows(window).Select(r => r.Info!.RefUpgrade.UpgradeID));
        // Only one row is showing, yet two exist: the spare row is hidden and kept for the next
        // tab.
        Assert.Equal(2, window.ItemProxyList.Count);

        var des = Child<Text>(ShownRows(window)[0], "txtDes");
        // A marker text: a rebuild of the row would write the description over it.
        des.Value = "untouched";
        Tap(window.ItemChooseList[2].ItemGO);
        Assert.Equal("untouched", des.Value);
    }

    [Fact]
    public void ClosingLeavesTheStationInOrder()
    {
        Start(Rows);
        OpenUpgrade();
        // Made after the window is open, so that only the messages of closing are recorded.
        var sent = new SentMessages(SendType.MoveToNormalCamera, SendType.PlayerExitShop, SendType.UpgradeWinClose);

        Host.Click("Win_UpgradeWindow/Root/btnClose");
        Host.RunFor(0.5f);

        Assert.Equal(["MoveToNormalCamera()", "PlayerExitShop()", "UpgradeWinClose()"], sent.Lines);
        Assert.False(Window<UpgradeWindow>().hasOpen);
        Assert.False(Window<UpgradeWindow>().SceneObject.ActiveSelf);
    }

    [Fact]
    public void EveryTabOfTheShippedTableFitsInsideThePanel()
    {
        // Start is left out because it would register the small table in place of the shipped one;
        // the managers are initialised here in the same order.
        RefDataMgr.LoadGeneric(RefUpgrade.cacheMap);
        CurrencyMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        PetMgr.Instance.Init();
        var window = OpenUpgrade();
        var panel = window.SceneObject.Find("Root/imgBG")!.GetComponent<RectTransform>()!.GetScreenRect();

        foreach (var tab in window.ItemChooseList)
        {
            Host.Tap(tab.ItemGO.GetComponent<RectTransform>()!.GetScreenRect().Center);
            Host.Step();
            var rows = ShownRows(window);
            // Without this, a tab with no rows would pass the loop below unchecked.
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                var rect = row.ItemGO.GetComponent<RectTransform>()!.GetScreenRect();
                // Only top and bottom are compared, since the rows are what could outgrow the
                // panel's height.
                Assert.True(rect.Min.Y >= panel.Min.Y && rect.Max.Y <= panel.Max.Y, $"{row.Info?.RefUpgrade.Des} at {rect} outside {panel}");
            }
        }
    }
}
