/*
 * Builds a small item panel in code, puts an ItemInfoView on it and checks its texts and buttons
 * for a met and an unmet unlock condition. The order in the constructor matters: the rows and the
 * gold go in before the managers' Init calls, and the UI root must exist before BuildPanel hangs
 * the panel on its modal canvas. Tests open item 1, which has no condition, or item 2, which wants
 * 500 gold, and then watch the panel's active state and the recorded unlock requests.
 */
namespace Sward.Game.Tests.UI;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.Meta;
using Sward.Game.UI;

/// <summary>The shop item panel on a small fixture panel over fixture shop rows.</summary>
public sealed class ItemInfoViewTests : MetaTestBase
{
    private readonly SceneObject panel;
    private readonly ItemInfoView view;
    /// <summary>
    /// Holds the first argument of each TryUnLockItem message, which is the item's id.
    /// </summary>
    private readonly List<object> unlockRequests = [];

    public ItemInfoViewTests() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
    {
        LoadTasks("1|SignInDay|3");
        // Each row gives id, condition, amount and text, and the amount fills the {0}: row 2 reads
        // "Trophy: hold 500 gold".
        LoadShop("1|None|0|Straw Hat", "2|Gold|500|Trophy: hold {0} gold");
        // One short of the 500 that item 2 asks for, the closest case that must still be refused.
        World.Preferences.SetInt(CurrencyMgr.GOLD, 499);
        CurrencyMgr.Instance.Init();
        TaskMgr.Instance.Init();
        ShopMgr.Instance.Init();
        Send.RegisterMsg(SendType.TryUnLockItem, args => unlockRequests.Add(args[0]));

        UiTemplates.Register(World.Assets);
        World.Assets.Load<Template>(UiTemplates.UIRootPath)!.Instantiate();
        panel = BuildPanel();
        view = new ItemInfoView(panel);
    }

    /// <summary>
    /// The names and nesting matter: the view gets only the panel object and the tests use paths
    /// such as "ItemInfo/Button/btnOK", so a renamed part would no longer be found.
    /// </summary>
    private static SceneObject BuildPanel()
    {
        var rt = UiParts.Centred("ItemInfo", UIRootTwoD.Instance!.modalCanvas!.Transform, new Vector2(500f, 400f));
        UiParts.AddImage(rt, Color.White);
        var message = UiParts.Stretch("Message", rt.Transform, bottom: 150f);
        UiParts.AddText(UiParts.Centred("info", message.Transform, new Vector2(400f, 60f), new Vector2(0f, 40f)), "", 30, Color.Black);
        UiParts.AddText(UiParts.Centred("process", message.Transform, new Vector2(400f, 60f), new Vector2(0f, -40f)), "", 30, Color.Black);
        var buttons = UiParts.Rect("Button", rt.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(500f, 150f));
        UiParts.TextButton("btnOK", buttons.Transform, "OK", new Vector2(-120f, 0f), new Vector2(200f, 90f), UiPalette.ButtonGreen);
        UiParts.TextButton("btnUnlock", buttons.Transform, "Unlock", new Vector2(120f, 0f), new Vector2(200f, 90f), UiPalette.ButtonGreen);
        return rt.SceneObject;
    }

    private string TextAt(string path) => Host.FindUI(path).GetComponent<Text>()!.Value;

    [Fact]
    public void ThePanelStartsHiddenAndShowsALockedItemWithItsProgressAndUnlockButton()
    {
        // BuildPanel does not hide the panel, so it is creating the view that does.
        Assert.False(panel.ActiveSelf);

        view.OpenInfo(ShopMgr.Instance.GetItemInfo(2)!);

        Assert.True(panel.ActiveSelf);
        Assert.Equal("Trophy: hold 500 gold", TextAt("ItemInfo/Message/info"));
        // The amount held is wrapped in red because 499 is below 500.
        Assert.Equal("<color=#FF0000>499</color>/500", TextAt("ItemInfo/Message/process"));
        Assert.True(panel.Find("Button/btnUnlock")!.ActiveSelf);
    }

    [Fact]
    public void AnUnlockedItemHidesTheUnlockButton()
    {
        World.Preferences.SetInt("UnLockItemId1", 1);
        var item = ShopMgr.Instance.GetItemInfo(1)!;
        // The item was set up by Init before the preference was written, so it has to read its
        // state again.
        item.Refresh();

        view.OpenInfo(item);

        Assert.False(panel.Find("Button/btnUnlock")!.ActiveSelf);
        Assert.Equal("Straw Hat", TextAt("ItemInfo/Message/info"));
    }

    [Fact]
    public void AnUnmetUnlockKeepsThePanelAndAMetOneRequestsTheUnlockAndHidesIt()
    {
        view.OpenInfo(ShopMgr.Instance.GetItemInfo(2)!);
        Host.Click("ItemInfo/Button/btnUnlock");
        Assert.True(panel.ActiveSelf);
        Assert.Empty(unlockRequests);

        // The panel is still open on item 2 and is simply given item 1, whose None condition
        // counts as met.
        view.OpenInfo(ShopMgr.Instance.GetItemInfo(1)!);
        Host.Click("ItemInfo/Button/btnUnlock");

        Assert.False(panel.ActiveSelf);
        Assert.Equal([1], unlockRequests.Cast<int>());
    }

    [Fact]
    public void TheOkButtonHidesThePanel()
    {
        view.OpenInfo(ShopMgr.Instance.GetItemInfo(2)!);

        Host.Click("ItemInfo/Button/btnOK");

        Assert.False(panel.ActiveSelf);
    }
}
