/*
 * Covers the prop timers, the pickups that drop while mowing, and the window a pickup opens. The
 * constructor registers the templates and then starts the pool and PropMgr by hand. Prop timers
 * move only through Play, which calls PropMgr.Update after each frame; Host.RunFor runs physics
 * and windows but leaves the timers alone, so a grant still reads exactly 30 afterwards. Tests
 * that use random drops set a seed first to make them repeatable.
 */
namespace Sward.Game.Tests.Progress;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.Tests.UI;
using Sward.Game.UI;

/// <summary>Prop timers, pickups dropping while mowing, and the prop window over a pickup.</summary>
public sealed class PropTests : WindowTestBase
{
    public PropTests()
    {
        ProgressUiTemplates.Register(World.Assets);
        PropTemplates.Register(World.Assets);
        ObjectPool.Instance.Init();
        PropMgr.Instance.Init();
    }

    private static PropInfo Prop(PropType type) => PropMgr.Instance.PropDic[type];

    /// <summary>
    /// ItemViewList also holds hidden pickups that wait for reuse, so only those in use count as
    /// lying on the ground.
    /// </summary>
    private static List<PropItemView> Placed() => PropMgr.Instance.ItemViewList.Where(v => v.State == ItemState.InUse).ToList();

    /// <summary>Runs frames of 1/16 s, which add up exactly, with the prop timers of the boot's frame step.</summary>
    private void Play(float seconds)
    {
        // Ten seconds become 160 frames. Because a sixteenth is exact in binary, the tests can
        // compare BonusTime without a tolerance; a step of 0.1 would drift.
        for (int frame = 0; frame < seconds * 16; frame++)
        {
            Host.Step(0.0625f);
            PropMgr.Instance.Update();
        }
    }

    [Fact]
    public void GrantsAddThirtySecondsEachUpToTwoMinutesAndEachOneAnnouncesTheStart()
    {
        var sent = new SentMessages(SendType.PropBonusStart);
        var power = Prop(PropType.Power);

        // The fifth grant would make 150 but is held at 120. It still announces a start, hence
        // five messages for four real increases.
        float[] after = [30f, 60f, 90f, 120f, 120f];
        foreach (var expected in after)
        {
            power.Reward();
            Assert.Equal(expected, power.BonusTime);
            Assert.True(power.IsBonusUp);
        }
        Assert.Equal(5, sent.Lines.Count);
    }

    [Fact]
    public void ARunningPropLosesOneSecondPerSecondOfPlayAndEndsAtZero()
    {
        var magnet = Prop(PropType.Magnet);
        magnet.Reward();
        Play(10f);
        Assert.Equal(20f, magnet.BonusTime);
        magnet.Reward();
        // A grant is added to what is left: 30 - 10 + 30 = 50.
        Assert.Equal(50f, magnet.BonusTime);

        var sent = new SentMessages(SendType.PropBonusOver, SendType.PropBonusTimeChange);
        Play(49f);
        Assert.Equal(1f, magnet.BonusTime);
        Assert.True(magnet.IsBonusUp);
        // Drops the time changes of the first 49 seconds, so only the messages of the very last
        // second are compared.
        sent.Clear();
        Play(1f);
        // The end is announced before the final time change to 0, and a listener may depend on
        // that order.
        Assert.Equal(["PropBonusOver(Sward.Game.Progress.PropInfo)", "PropBonusTimeChange(Sward.Game.Progress.PropInfo, 0)"], sent.Lines);
        Assert.False(magnet.IsBonusUp);

        // Time played after the end must not build up a debt, or the next grant would give less
        // than 30.
        Play(5f);
        Assert.Equal(0f, magnet.BonusTime);
        magnet.Reward();
        Assert.Equal(30f, magnet.BonusTime);
        Assert.Equal(0f, Prop(PropType.Basket).BonusTime);
    }

    [Fact]
    public void OnlyEveryHundredAndTenthItemMayDropAPickupAndThreeDropsGiveEachTypeOnce()
    {
        Host.SetRandomSeed(7);
        var at = new Vector3(3f, 1.5f, 20f);
        // One call short of RandomCount, which is 110: nothing may have dropped yet and the
        // counter shows the full 109.
        for (int i = 0; i < 109; i++) PropMgr.Instance.AddRandomCount(at);
        Assert.Empty(PropMgr.Instance.ItemViewList);
        Assert.Equal(109, PropMgr.Instance.Count);

        PropMgr.Instance.AddRandomCount(at);
        Assert.Equal(0, PropMgr.Instance.Count);
        // The 110th call starts the count again whether or not a pickup falls; the drop itself is
        // left to chance, so zero or one is right.
        Assert.InRange(Placed().Count, 0, 1);

        while (Placed().Count < 3) for (int i = 0; i < PropMgr.RandomCount; i++) PropMgr.Instance.AddRandomCount(at);
        var placed = Placed();
        Assert.Equal(3, placed.Count);
        // Types do not repeat until all three have been given, whichever order the seed picks.
        Assert.Equal(3, placed.Select(p => p.PropType).Distinct().Count());
        // The item was cut at height 1.5 but the pickup lies at 0; only x and z are taken over.
        Assert.All(placed, p => Assert.Equal(new Vector3(3f, 0f, 20f), p.Trans.Position));
        Assert.All(placed, p => Assert.Same(Prop(p.PropType), p.Info));
    }

    [Fact]
    public void AboutSixInTenDropChancesDropAPickup()
    {
        Host.SetRandomSeed(11);
        const int chances = 300;
        for (int i = 0; i < chances * PropMgr.RandomCount; i++) PropMgr.Instance.AddRandomCount(Vector3.Zero);

        // 300 chances at six in ten give about 180, and the band runs from 150 to 210. Changing
        // how random numbers are drawn may move the exact count but should stay inside it.
        Assert.InRange(Placed().Count, chances * 0.5, chances * 0.7);
    }

    [Fact]
    public void ALevelMoveClearsThePickupsAndTheCountButLeavesRunningProps()
    {
        Host.SetRandomSeed(3);
        while (Placed().Count < 2) PropMgr.Instance.AddRandomCount(Vector3.Zero);
        // The loop above ends right on a drop, when the count has just gone back to 0. These 50
        // calls make it non-zero, so the reset by the move can be seen.
        for (int i = 0; i < 50; i++) PropMgr.Instance.AddRandomCount(Vector3.Zero);
        Prop(PropType.Power).Reward();

        Send.SendMsg(SendType.MoveToChooseLevel, [2]);

        Assert.Empty(Placed());
        // The views stay in the list, switched off, so later drops can use them again.
        Assert.All(PropMgr.Instance.ItemViewList, v => Assert.False(v.ItemGO.ActiveSelf));
        Assert.Equal(0, PropMgr.Instance.Count);
        Assert.True(Prop(PropType.Power).IsBonusUp);
        Assert.Equal(30f, Prop(PropType.Power).BonusTime);
    }

    /// <summary>
    /// Chances are whole groups of 110 items, and a third of them is rounded up. 330 items are 3
    /// chances and give 1 per type; 440 are 4 chances and give 2; 2080 are 18 chances and give 6.
    /// At 109 there is no chance and nothing is made.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(109, 0)]
    [InlineData(110, 1)]
    [InlineData(330, 1)]
    [InlineData(440, 2)]
    [InlineData(2080, 6)]
    public void PreparingAnIslandMakesHiddenFreePickupsForAThirdOfItsDropChancesPerType(int itemsToCut, int perType)
    {
        PropMgr.Instance.PreparePickups(itemsToCut);
        // The second call must find enough free pickups and add none; otherwise every visit to an
        // island would make more.
        PropMgr.Instance.PreparePickups(itemsToCut);

        var views = PropMgr.Instance.ItemViewList;
        Assert.Equal(3 * perType, views.Count);
        foreach (var type in (PropType[])[PropType.Basket, PropType.Magnet, PropType.Power])
            Assert.Equal(perType, views.Count(v => v.PropType == type));
        Assert.All(views, v => Assert.Equal(ItemState.None, v.State));
        Assert.All(views, v => Assert.False(v.ItemGO.ActiveSelf));
        // Preparing is not mowing, so it must not bring the next drop closer.
        Assert.Equal(0, PropMgr.Instance.Count);
    }

    [Fact]
    public void DropsTakeThePreparedPickupsAndOnlyMakeMoreOnceTheyAreAllPlaced()
    {
        Host.SetRandomSeed(7);
        // 330 items prepare one pickup of each type. Since three drops give each type once, they
        // fit the prepared ones exactly.
        PropMgr.Instance.PreparePickups(330);
        var prepared = PropMgr.Instance.ItemViewList.ToList();

        while (Placed().Count < 3) PropMgr.Instance.AddRandomCount(Vector3.Zero);
        Assert.Equal(prepared, PropMgr.Instance.ItemViewList);
        Assert.All(prepared, v => Assert.True(v.ItemGO.ActiveSelf));

        while (Placed().Count < 4) PropMgr.Instance.AddRandomCount(Vector3.Zero);
        // The fourth drop finds no free pickup of its type and makes just one new view.
        Assert.Equal(4, PropMgr.Instance.ItemViewList.Count);
    }

    /// <summary>
    /// Title and description come from two different methods and differ only for the magnet, so
    /// that row is the one that would show them swapped.
    /// </summary>
    public static TheoryData<PropType, string, string> Texts => new()
    {
        { PropType.Basket, "Unlimited capacity", "Unlimited capacity" },
        { PropType.Magnet, "Increase collection area", "Increase collect range" },
        { PropType.Power, "Infinite power", "Infinite power" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EachPropHasItsTextsIconPickupAndAdPlacement(PropType type, string title, string description)
    {
        Assert.Equal(title, Prop(type).GetDes());
        Assert.Equal(description, PropMgr.GetPropDes(type));
        // The ad name, the icon and the pickup name are all built from the enum member's name, so
        // renaming a PropType member changes all three.
        Assert.Equal("bonus_" + type, PropBonusView.GetAdName(type));
        Assert.NotNull(LocalAssetMgr.Instance.Load_UISprite("UI", "iconAD" + type));
        PropMgr.Instance.CreateView(Vector3.Zero, type);
        var pickup = Assert.Single(Placed());
        Assert.Equal("prop_" + type + "(Clone)", pickup.ItemGO.Name);
        // The collider has to be a trigger: the window opens on contact, without the pickup
        // blocking the character.
        Assert.True(pickup.ItemGO.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    // ---- the pickup and its window -------------------------------------------------------------------

    private static SceneObject Walker(string tag, Vector3 at)
    {
        // The tag also serves as the object's name; it is the tag that decides whether a pickup
        // reacts.
        var obj = new SceneObject(tag) { Tag = tag };
        obj.AddComponent<SphereCollider>().Radius = 0.4f;
        obj.Transform.Position = at;
        return obj;
    }

    /// <summary>
    /// Away is well outside the pickup's reach, and OnPickup is right where DropMagnet puts it.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0.5f, 30f);
    private static readonly Vector3 OnPickup = new(0f, 0.5f, 0f);

    private PropItemView DropMagnet()
    {
        // Calls CreateView directly to skip the random drop. Index 0 is right because no other
        // pickup has been placed.
        PropMgr.Instance.CreateView(Vector3.Zero, PropType.Magnet);
        return Placed()[0];
    }

    [Fact]
    public void ThePickupWakesASecondAfterItDropsAndOnlyTheCharacterOpensItsWindow()
    {
        var player = Walker("Player", OnPickup);
        var grass = Walker("Collect", OnPickup + new Vector3(0.3f, 0f, 0f));
        DropMagnet();
        Host.RunFor(0.8f);
        // The character has stood on the pickup since it dropped, but 0.8 seconds is still within
        // the second it sleeps.
        Assert.False(Window<PropWindow>().hasOpen);

        player.Transform.Position = Away;
        Host.RunFor(0.5f);
        // By now 1.3 seconds have passed and the pickup is awake. Only the object tagged Collect
        // still touches it, and that must not open the window.
        Assert.False(Window<PropWindow>().hasOpen);

        player.Transform.Position = OnPickup;
        Host.RunFor(0.5f);
        Assert.True(Window<PropWindow>().hasOpen);
        Assert.Equal("Increase collection area", Host.FindUI("Win_PropWindow/Root/Title").GetComponent<Text>()!.Value);
        Assert.Equal("Increase collect range", Host.FindUI("Win_PropWindow/Root/txtProp").GetComponent<Text>()!.Value);
        Assert.Equal("iconADMagnet", Host.FindUI("Win_PropWindow/Root/iconBg/icon").GetComponent<Image>()!.Sprite!.Name);
        Assert.True(grass.ActiveSelf);
    }

    [Fact]
    public void GetGrantsThePropAndRemovesThePickup()
    {
        Walker("Player", OnPickup);
        var pickup = DropMagnet();
        // 1.5 seconds cover the sleeping second and the opening. The character never moves, so one
        // already standing there when the pickup wakes counts as well.
        Host.RunFor(1.5f);

        Host.Click("Win_PropWindow/Root/btnGet");
        Host.RunFor(0.5f);

        Assert.Equal(30f, Prop(PropType.Magnet).BonusTime);
        // The pickup goes back to the free state and is hidden, ready for a later drop.
        Assert.Equal(ItemState.None, pickup.State);
        Assert.False(pickup.ItemGO.ActiveSelf);
        Assert.False(Window<PropWindow>().hasOpen);
    }

    [Fact]
    public void ClosingRemovesThePickupWithoutAGrantAndWalkingAwayKeepsIt()
    {
        var player = Walker("Player", OnPickup);
        var pickup = DropMagnet();
        Host.RunFor(1.5f);

        player.Transform.Position = Away;
        Host.RunFor(0.5f);
        Assert.False(Window<PropWindow>().hasOpen);
        // Walking off closes the window but leaves the pickup in use, so coming back opens it
        // again. Only the buttons remove it.
        Assert.Equal(ItemState.InUse, pickup.State);

        player.Transform.Position = OnPickup;
        Host.RunFor(0.5f);
        Host.Click("Win_PropWindow/Root/btnClose");
        Host.RunFor(0.5f);
        Assert.Equal(0f, Prop(PropType.Magnet).BonusTime);
        Assert.Equal(ItemState.None, pickup.State);
        Assert.False(Window<PropWindow>().hasOpen);
    }

    [Fact]
    public void AWindowForAPickupWithoutAPropLogsAndKeepsItsTexts()
    {
        var pickup = DropMagnet();
        WindowMgr.Instance.OpenWindow<PropWindow>();
        Window<PropWindow>().SetData(pickup);
        pickup.ClearData();
        // Made by its constructor alone and not by PropMgr.CreateView, so it has no Info.
        var other = new PropItemView(new SceneObject("loose"), PropType.Basket);

        Window<PropWindow>().SetData(other);

        Assert.Contains("PropItemView Info is null!", Captured.Messages(LogLevel.Error));
        // The title is still the magnet's although the second pickup is a basket, so SetData has
        // to stop before it writes any text.
        Assert.Equal("Increase collection area", Host.FindUI("Win_PropWindow/Root/Title").GetComponent<Text>()!.Value);
    }
}
