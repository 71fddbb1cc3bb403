namespace Sward.Game.Tests.Progress;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.Data;
using Sward.Game.Tests.UI;

/// <summary>The UI root with the upgrade window's template, a small upgrade table and the managers it needs.</summary>
public abstract class UpgradeTestBase : WindowTestBase
{
    protected const string Header = "UpgradeID|UpgradeType|Des|AttributeType|MaxLevel|BaseValue|AddValue|BaseCost|AddCost";

    /// <summary>Two cutter rows (the first: price 100 + 50 a level, three levels), two mower rows and one machine row.</summary>
    protected static readonly string[] Rows =
    [
        "1001|GrassCutter|Deck|Power|3|0|15|100|50",
        "1002|GrassCutter|Stage|Power|4|0|25|300|1200",
        "2001|Mower|Basket|Capacity|30|40|10|40|300",
        "2002|Mower|Shoes|Speed|20|410|15|80|350",
        "3001|Machine|Tank|Capacity|10|50|25|100|150",
    ];

    protected UpgradeTestBase()
    {
        TableText.ClearRegistries();
        ProgressUiTemplates.Register(World.Assets);
    }

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    /// <summary>Loads the upgrade (and optionally pet) tables, then the managers in their boot order.</summary>
    protected static void Start(string[] upgradeRows, int gold = 0, params string[] petRows)
    {
        World.Assets.Register("refdata/upgrade", new TextAsset("upgrade", TableText.Of([Header, .. upgradeRows])));
        RefDataMgr.LoadGeneric(RefUpgrade.cacheMap);
        if (petRows.Length > 0)
        {
            World.Assets.Register("refdata/shoppet", new TextAsset("shoppet",
                TableText.Of(["ShopPetID|Des|BaseCost|AddCost|AttributeType|BaseValue|AddValue|MaxLevel|UnlockLevel|UnlockAD|PetUnlockType", .. petRows])));
            RefDataMgr.LoadGeneric(RefShopPet.cacheMap);
        }
        World.Preferences.SetInt(CurrencyMgr.GOLD, gold);
        CurrencyMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        PetMgr.Instance.Init();
    }

    /// <summary>Opens the window as the station does and lets its opening animation finish.</summary>
    protected UpgradeWindow OpenUpgrade()
    {
        Send.SendMsg(SendType.TryOpenUpgrade, Send.EmptyArgs);
        Host.RunFor(0.5f);
        return Window<UpgradeWindow>();
    }

    protected static List<UpgradeItemView> ShownRows(UpgradeWindow window) =>
        window.ItemProxyList.Where(r => r.ItemGO.ActiveSelf).ToList();

    protected static T Child<T>(UpgradeItemView row, string path) where T : class => row.ItemGO.Find(path)!.GetComponent<T>()!;

    protected static Button BuyButton(UpgradeItemView row) => Child<Button>(row, "btnUpgrade");

    protected static string CostText(UpgradeItemView row) => Child<Text>(row, "btnUpgrade/Text").Value;

    protected static string ButtonColour(UpgradeItemView row) => ToolMgr.Instance.ColorToHex(Child<Image>(row, "btnUpgrade").Color);

    /// <summary>Taps the middle of a control and runs the frame that delivers the tap.</summary>
    protected void Tap(SceneObject control)
    {
        Host.Tap(control.GetComponent<RectTransform>()!.GetScreenRect().Center);
        Host.Step();
    }
}
