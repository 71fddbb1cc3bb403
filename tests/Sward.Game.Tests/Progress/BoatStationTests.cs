/*
 * Walks the character into and out of the boat's stations and checks what each one triggers. A
 * station reacts to the character entering its area by sending camera, window and player messages,
 * and the skin and pet stations also send one on leaving. The sell station is tested through sale
 * messages, which feed a gold text taken from the object pool. Stored level and map values decide
 * what a station shows, so they are written before Boot.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>The stations on the boat: what entering sends, the re-entry lock, the map station's visibility and the sale text.</summary>
public sealed class BoatStationTests : ProgressTestBase
{
    [Fact]
    public void TheStationsAreBuiltOnceInTypeOrderUnderTheBoat()
    {
        Boot();
        var boat = BoatMgr.Instance.BoatTR!;
        foreach (var type in Enum.GetValues<BoatShopType>())
        {
            var view = BoatMgr.Instance.GetShopItemView(type)!;
            Assert.Equal(type, view.ShopType);
            Assert.Same(boat, view.Trans.Parent);
            // Asking for a view that already exists returns the same instance, so a repeated
            // CreateView cannot put a second station on the boat.
            Assert.Same(view, BoatMgr.Instance.CreateView(type));
        }
        Assert.IsType<BoatShopSellView>(BoatMgr.Instance.GetShopItemView(BoatShopType.Sell));
        Assert.Equal(SellType.Shop, ((BoatShopSellView)BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!).SellType);
    }

    /// <summary>
    /// Messages are listed in the order they must be sent. Camera messages appear by name alone
    /// because CameraId cuts off their argument. Upgrade has an empty exit list, since leaving it
    /// sends none of the recorded messages.
    /// </summary>
    public static TheoryData<BoatShopType, string[], string[]> Entering => new()
    {
        { BoatShopType.Upgrade, ["MoveToShopCamera", "TryOpenUpgrade()", "PlayerEnterShop()"], [] },
        { BoatShopType.Skin, ["MoveToShopCamera", "MoveToSkinShopCamera", "TryOpenSkin()", "PlayerEnterShop()", "PlayerEnterSkinShop()"], ["PlayerExitSkinShop()"] },
        { BoatShopType.Pet, ["MoveToShopCamera", "MoveToSkinShopCamera", "TryOpenPet()", "PlayerEnterShop()", "PlayerEnterSkinShop()"], ["PlayerExitSkinShop()"] },
    };

    [Theory]
    [MemberData(nameof(Entering))]
    public void EnteringAndLeavingAStationSendsItsMessages(BoatShopType type, string[] enter, string[] exit)
    {
        Boot();
        var sent = new SentMessages(SendType.MoveToShopCamera, SendType.MoveToSkinShopCamera, SendType.TryOpenUpgrade,
            SendType.TryOpenSkin, SendType.TryOpenPet, SendType.PlayerEnterShop, SendType.PlayerEnterSkinShop, SendType.PlayerExitSkinShop);
        var station = BoatMgr.Instance.GetShopItemView(type)!;

        WalkInto(station.Trans);
        Assert.Equal(enter, sent.Lines.Select(CameraId));
        // Clearing here keeps the messages of entering out of the list that is compared after
        // leaving.
        sent.Clear();
        WalkAway();
        Assert.Equal(exit, sent.Lines);
    }

    [Fact]
    public void ComingBackIntoTheSkinStationWithinHalfASecondOpensNothing()
    {
        Boot();
        var sent = new SentMessages(SendType.TryOpenSkin);
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Skin)!;
        WalkInto(station.Trans);
        WalkAway();

        // Coming back after 0.3 seconds falls inside the half-second lock and sends nothing, so
        // the count stays at one. After the next exit the wait is 0.55 seconds, just past the
        // lock, and the station opens again.
        Host.RunFor(0.3f);
        WalkInto(station.Trans);
        Assert.Single(sent.Lines);

        WalkAway();
        Host.RunFor(0.55f);
        WalkInto(station.Trans);
        Assert.Equal(2, sent.Lines.Count);
    }

    [Fact]
    public void OnlyTheCharacterCountsAsEntering()
    {
        Boot();
        var sent = new SentMessages(SendType.TryOpenUpgrade);
        // The crate has a collider and sits exactly on the station, so only the check for who
        // entered can keep the upgrade window shut.
        var stranger = new Sward.Engine.Scenes.SceneObject("Crate");
        stranger.AddComponent<Sward.Engine.Physics.BoxCollider>();
        stranger.Transform.Position = BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade)!.Trans.Position;
        Host.Step();
        Assert.Empty(sent.Lines);
    }

    [Fact]
    public void TheMapStationStopsTheCharacterAndOpensTheMapOnceTheFirstLevelIsUnlocked()
    {
        // A stored TIP_MAP of 0 is what makes the map station visible here. A fresh player has no
        // such value, and the next test finds the station hidden.
        World.Preferences.SetInt(LevelMgr.TIP_MAP, 0);
        Boot();
        var sent = new SentMessages(SendType.StopMove);
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!;
        Assert.True(station.ItemGO.ActiveSelf);

        WalkInto(station.Trans);

        Assert.Equal(["StopMove()"], sent.Lines);
        Assert.True(MapWindow.Instance!.hasOpen);
    }

    [Fact]
    public void AFreshPlayerSeesNoMapStation()
    {
        Boot();
        Assert.False(BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!.ItemGO.ActiveSelf);
    }

    [Fact]
    public void ASaleBurstShowsOneGoldTextThatCountsUpToItsSumAndALaterSaleStartsAnother()
    {
        Boot();
        var station = (BoatShopSellView)BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!;
        // Ten items at 7 gold arrive in bursts, with a frame stepped after the fourth and eighth,
        // so joining has to work both within a frame and across frames. The extra 9 brings the sum
        // to 10 × 7 + 9 = 79.
        for (int i = 0; i < 10; i++)
        {
            Send.SendMsg(SendType.TryCreateSellGold, [station, 7]);
            if (i % 4 == 3) Host.Step();
        }
        Host.RunFor(0.1f);
        Send.SendMsg(SendType.TryCreateSellGold, [station, 9]);
        Assert.Single(GoldTexts());
        // The slice drops the plus sign. The text is still counting at this point, so any value
        // from the first item's 7 up to the full 79 is accepted.
        var counting = int.Parse(GoldTexts()[0][1..]);
        Assert.InRange(counting, 7, 79);

        // The small margin past CountSeconds makes sure the count has reached its end.
        Host.RunFor(FxEarnProxy.CountSeconds + 0.02f);
        Assert.Equal(["+79"], GoldTexts());
        var text = ObjectPool.Instance.PoolTrans!.Find("SellGold(Clone)")!;
        Assert.Equal(station.Trans.Position.X, text.Position.X, 3);

        // The burst is over once no item has arrived for a moment; the next sale gets a text of its own.
        Host.RunFor(FxEarnProxy.JoinSeconds);
        Send.SendMsg(SendType.TryCreateSellGold, [station, 5]);
        // The finished text is still in the pool beside the new one, which starts from 5 and does
        // not add to the 79.
        Assert.Equal(["+79", "+5"], GoldTexts());
    }

    [Fact]
    public void ALevelMoveSendsTheCharacterAndTheCameraToTheBoat()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        Boot();
        var moved = new List<object>();
        // Both handlers add to one list, so the final comparison also fixes the order: the camera
        // is sent to its point before the character is moved.
        Send.RegisterMsg(SendType.MovePlayerPos, o => moved.Add(o[0]));
        Send.RegisterMsg(SendType.MoveToTipCamera, o => moved.Add(o[0]));

        Send.SendMsg(SendType.MoveToChooseLevel, [2]);

        var boat = BoatMgr.Instance.BoatTR!;
        Assert.Equal([boat.Find("CameraPos")!, boat.Find("PlayerTR")!], moved);
    }

    /// <summary>
    /// Texts come back in the pool's child order, which is why the older sale is listed first.
    /// Children are picked by name without looking at whether they are active.
    /// </summary>
    private static List<string> GoldTexts()
    {
        var texts = new List<string>();
        var pool = ObjectPool.Instance.PoolTrans!;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var child = pool.GetChild(i);
            if (child.Name == "SellGold(Clone)") texts.Add(child.SceneObject.GetComponent<FxEarnProxy>()!.txtEarn!.Text);
        }
        return texts;
    }

    /// <summary>
    /// A camera message's argument is cut so that the expected lists need only its name. Lines
    /// starting with MoveTo must contain a parenthesis, or the slice throws.
    /// </summary>
    private static string CameraId(string line) => line.StartsWith("MoveTo", StringComparison.Ordinal) ? line[..line.IndexOf('(')] : line;
}
