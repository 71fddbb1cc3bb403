/*
 * Exercises the mower, its trailer and what they carry: capacity, the basket, sales, deck shapes,
 * the pile's layers, upgrades, skins and pets. Tests boot a world, often with a small patch of
 * grass, act through Player or PlayerMgr and read the resulting scene state. Saved upgrades have
 * to be written before Boot, and Host must run wherever a flight or a movement has to finish.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.World;

public sealed class MachineTests : WorldTestBase
{
    /// <summary>
    /// Cuts the first count items directly, then runs 0.6 s so their flights can end.
    /// </summary>
    private void Cut(IReadOnlyList<CollectProxy> items, int count)
    {
        for (int i = 0; i < count; i++) Player.OnEnAction(items[i].SceneObject);
        Host.RunFor(0.6f);
    }

    [Fact]
    public void TheLastItemBeforeCapacityFillsTheMachineAndTheNextStaysOnTheField()
    {
        Boot(OnePatch(10, 10));
        var items = FieldItems();
        int capacity = Player.CollectCapacity();
        (float, string)? lastFill = null;
        // Keeps only the latest message, so after a batch of cuts it shows the state left by the
        // last item.
        new Subscriptions().Add(Messages.CollectGrassCountChange, (fill, text) => lastFill = (fill, text));

        Cut(items, capacity);
        Assert.Equal((1f, capacity + "/" + capacity), lastFill);
        // A full machine switches its collection sphere off.
        Assert.False(Player.collectCollider!.Enabled);
        Assert.True(Player.moveClearProxy!.fullViewList.TrueForAll(f => f.ActiveSelf));

        // Cleared so that a message caused by the refused item would be noticed. The cut action is
        // called directly, so the refusal must hold even with the sphere already off.
        lastFill = null;
        var next = items[capacity];
        var placeBefore = next.Transform.Position;
        Player.OnEnAction(next.SceneObject);
        Assert.Null(lastFill);
        Assert.Equal(capacity, Player.GetCollectCount());
        Assert.Equal(placeBefore, next.Transform.Position);
    }

    [Fact]
    public void UnderTheBasketItemsBeyondCapacityAreCarriedOnThePileAndTheCountStandsAlone()
    {
        // Room for one and a half loads of the starting machine.
        Boot(OnePatch(14, 14));
        var items = FieldItems();
        int capacity = Player.CollectCapacity();
        PropMgr.Instance.PropDic[PropType.Basket].Reward();
        Player.SetBasket(true);

        // Whole-number arithmetic: a capacity of 20 gives 30 items and a fill of exactly 1.5,
        // which an odd capacity would miss. The text then shows just the count, without
        // "/capacity".
        Cut(items, capacity * 3 / 2);
        Assert.Equal(1.5f, Player.GetCapabilityFill());
        Assert.Equal((capacity * 3 / 2).ToString(), Player.GetCapabilityDes());
        Assert.True(Player.collectViewList[^1].ItemGO!.ActiveSelf);
        Assert.Same(Player.pipleProxy!.collectTR, Player.collectViewList[^1].Trans!.Parent);
        // With the basket on, going past capacity must leave the sphere collecting.
        Assert.True(Player.collectCollider!.Enabled);
    }

    [Fact]
    public void ASaleOfFiveWithThreeCarriedSendsTheThreeLastCollectedFirst()
    {
        Boot(OnePatch(4, 4));
        var items = FieldItems();
        Cut(items, 3);
        var order = new List<string>();
        var sellPoint = LevelMgr.Instance.CurrentLevelGO!.Transform;
        // Copied before the sale, because the sale empties the carried list.
        var flying = Player.collectViewList.ToList();

        PlayerMgr.Instance.TrySell(5, sellPoint, null);
        Assert.Equal(0, Player.GetCollectCount());
        order.AddRange(BezierMgr.Instance.ListUse.Select((_, i) => flying[2 - i].collectProxy!.collectKey));
        Host.RunFor(0.5f);
        Assert.True(items.Take(3).All(i => i.isSell));
        Assert.Equal([items[2].collectKey, items[1].collectKey, items[0].collectKey], order);
        Assert.True(Player.collectCollider!.Enabled);
    }

    /// <summary>
    /// The sale follows the cut with no time run in between, so the item is still on its way to the
    /// basket. It must leave the collecting list, or two flights would move the same view.
    /// </summary>
    [Fact]
    public void AnItemSoldBeforeItReachesTheBasketFliesStraightToTheSellPointAndPays()
    {
        Boot(OnePatch(4, 4));
        var item = FieldItems()[0];
        Player.OnEnAction(item.SceneObject);
        var view = Player.collectViewList[0];
        int gold = CurrencyMgr.Instance.Gold;
        var point = LevelMgr.Instance.CurrentLevelGO!.Transform;

        PlayerMgr.Instance.TrySell(5, point, null);
        Assert.DoesNotContain(view, CollectMgr.Instance.CollectItemList);
        Host.RunFor(0.6f);

        // After the flight the item has paid once, its view has let go of the scene object and
        // nothing is left on the pile.
        Assert.True(item.isSell);
        Assert.Equal(gold + 1, CurrencyMgr.Instance.Gold);
        Assert.Null(view.ItemGO);
        Assert.Equal(0, Player.pipleProxy!.collectTR!.ChildCount);
    }

    [Fact]
    public void ASaleWithAnEmptyMachineSendsNothing()
    {
        Boot();
        int sent = 0;
        void Count(object[] _) => sent++;
        Send.RegisterMsg(SendType.CollectGrassCountChange, Count);
        PlayerMgr.Instance.TrySell(5, Player.Trans, null);
        Assert.Equal(0, sent);
    }

    /// <summary>
    /// The rows fit (level + 1) / 2 in whole numbers: level 2 gives shape 1, level 3 gives 2 and
    /// level 6 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 3)]
    public void TheCutterShowsOneShapePerTwoDeckLevels(int level, int shape)
    {
        Boot();
        var cutter = Player.moveClearProxy!;
        cutter.SetShape(level);
        // Checks the hidden shapes too, since switching must turn the previous one off.
        for (int k = 0; k < cutter.upgradeViewList.Count; k++) Assert.Equal(k == shape, cutter.upgradeViewList[k].ActiveSelf);
        Assert.Same(cutter.upgradeViewList[shape], cutter.currentGO);
    }

    /// <summary>
    /// Levels beyond the table are clamped to the last shape instead of running off the list.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(40)]
    public void ADeckLevelPastTheLastShapeShowsTheLast(int level)
    {
        Boot();
        var cutter = Player.moveClearProxy!;
        cutter.SetShape(level);
        int last = cutter.upgradeViewList.Count - 1;
        for (int k = 0; k <= last; k++) Assert.Equal(k == last, cutter.upgradeViewList[k].ActiveSelf);
        Assert.Same(cutter.upgradeViewList[last], cutter.currentGO);
    }

    /// <summary>
    /// Refilling the pile must replace posList, not add to it. Levels 0 to 8 also pass the last
    /// shape, so repeated clamped levels are included.
    /// </summary>
    [Fact]
    public void TheHeapHasTheShownShapesPlacesOnlyHoweverOftenTheShapeChanges()
    {
        Boot();
        var cutter = Player.moveClearProxy!;
        int places = cutter.currentGO!.Find("Root/glass")!.Transform.Find("Pos")!.ChildCount;
        for (int level = 0; level <= 8; level++)
        {
            cutter.SetShape(level);
            Player.SetPipleGrass();
        }
        Assert.Equal(places, Player.pipleProxy!.posList.Count);
    }

    /// <summary>
    /// The count includes the item being added, so the place is (count - 1) % 60 and the layer
    /// (count - 1) / 60: 60 gives place 59 on layer 0, and 61 gives place 0 on layer 1, lifted by
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(60, 59, 0)]
    [InlineData(61, 0, 1)]
    [InlineData(120, 59, 1)]
    public void TheHeapStacksSixtyPlacesPerLayer(int count, int place, int layer)
    {
        Boot(OnePatch(4, 4));
        var heap = Player.pipleProxy!;
        var view = new CollectWoolView();
        view.SetData(FieldItems()[0]);
        heap.AddCollect(view, count);
        var expected = heap.posList[place] + new Vector3(0f, 0.2f * layer, 0f);
        Assert.True(Vector3.Distance(expected, view.Trans!.LocalPosition) < 1e-4f);
        Assert.Equal(new Vector3(0.7f), view.Trans.LocalScale);
    }

    /// <summary>
    /// The upgraded reach of 0.9 must come back when the magnet ends, not the reach of a machine
    /// without upgrades.
    /// </summary>
    [Fact]
    public void MagnetWidensTheSphereAndItsEndRestoresTheReach()
    {
        LocalSave.SetInt("Upgrade_1003", 3);
        Boot();
        Player.SetMagnet(true);
        Assert.Equal(2.5f, Player.collectCollider!.Radius);
        Player.SetMagnet(false);
        Assert.Equal(0.9f, Player.collectCollider.Radius, 5);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 2f)]
    public void TheSpinUpgradePlaysTheLevelEffectFaster(int level, float speed)
    {
        LocalSave.SetInt("Upgrade_1004", level);
        Boot();
        Assert.Equal(speed, Player.psLv!.PlaybackSpeed);
    }

    /// <summary>
    /// Ids 1 and 100 are parts of longer model numbers such as 1003, so matching by plain substring
    /// would show a model here. An id with no model shows none.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(100, new string[0])]
    [InlineData(1003, new[] { "skin_1003" })]
    [InlineData(9, new string[0])]
    public void ASkinIdShowsTheModelNamedWithThatWholeNumberOnly(int id, string[] shown)
    {
        Boot();
        Player.SetSkin(id);
        Assert.Equal(shown, Player.skinList.Where(s => s.ActiveSelf).Select(s => s.Name));
    }

    /// <summary>
    /// The id must not touch another digit on either side: "pet_10" fails after the 1, "pet_21"
    /// before it, while in "a1b" letters enclose it.
    /// </summary>
    [Theory]
    [InlineData("pet_1", "1", true)]
    [InlineData("pet_10", "1", false)]
    [InlineData("pet_21", "1", false)]
    [InlineData("skin_1002", "1002", true)]
    [InlineData("skin_1002", "100", false)]
    [InlineData("a1b", "1", true)]
    public void AModelIsNamedWithAnIdOnlyAsAWholeNumber(string name, string id, bool matches)
    {
        Assert.Equal(matches, PlayerItemView.HasNumber(name, id));
    }

    [Fact]
    public void APetIdShowsThatPetOnly()
    {
        Boot();
        Player.SetPet(1);
        Assert.Equal(["pet_1"], Player.petList.Where(s => s.ActiveSelf).Select(s => s.Name));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.59f)]
    public void TheTrailerOfACharacterWhoStoppedCatchesUpInOneMove(float behind)
    {
        Boot();
        var trailer = Player.moveClearProxy!;
        var point = trailer.tartgetTR!;
        // Lets the trailer settle, so the offset added next is the only distance it has to close.
        Host.RunFor(1f);
        Player.Trans.Position += new Vector3(0f, 0f, behind);

        // One physics step a frame; the move starts in the first.
        int frames = 0;
        // The limit of 100 frames makes a trailer that never arrives fail the test instead of
        // hanging it.
        while (frames < 100 && Vector3.Distance(trailer.Transform.Position, point.Position) > 1e-4f)
        {
            Host.Step(0.02f);
            frames++;
        }

        // The move takes moveTime whatever the distance, so both rows expect the same number of
        // frames: a moveTime of 0.2 would give 10.
        Assert.Equal((int)MathF.Round(trailer.moveTime / 0.02f), frames);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 3)]
    public void TheWornSkinRidesOnTheTrailerAndWrapsTheDeckShown(int level, int shape)
    {
        Boot();
        var cutter = Player.moveClearProxy!;
        cutter.SetShape(level);
        Player.SetSkin(1003);

        var skin = Player.skinList.Single(s => s.ActiveSelf);
        Assert.True(skin.ActiveInHierarchy);
        // The skin hangs one level below the trailer, under a holder that carries the scale.
        Assert.Same(cutter.Transform, skin.Transform.Parent!.Parent);
        var deck = cutter.upgradeViewList[shape].Find("Root/Deck")!.Transform.LocalScale;
        // The holder takes the shown deck's X and Z but keeps a height of 1, so the skin follows
        // the deck's width and length without being stretched upwards.
        Assert.Equal(new Vector3(deck.X, 1f, deck.Z), skin.Transform.Parent!.LocalScale);
    }

    [Theory]
    [InlineData(1002)]
    [InlineData(1008)]
    public void ASkinPaintsTheWholeMowerAndTrailerInItsCardColours(int id)
    {
        Boot();
        Player.SetSkin(id);
        Assert.True(SkinColours.TryGet(id, out var look));
        // Passing true includes inactive objects, so the decks not shown at the moment must be
        // painted as well.
        var renderers = Player.roleProxy!.machineTR!.SceneObject.GetComponentsInChildren<MeshRenderer>(true)
            .Concat(Player.moveClearProxy!.SceneObject.GetComponentsInChildren<MeshRenderer>(true)).ToList();
        var hoods = renderers.Where(r => r.SceneObject.Name is "Hood" or "Deck").ToList();
        // The exact count makes sure the colour check below covers all nine parts, since a check
        // over an empty list would pass.
        Assert.Equal(5 + 4, hoods.Count);
        Assert.All(hoods, r => Assert.Equal(look.Body, r.SharedMaterial!.Color));
        var bumpers = renderers.Where(r => r.SceneObject.Name == "Bumper").ToList();
        Assert.All(bumpers, r => Assert.Equal(look.Accent, r.SharedMaterial!.Color));
    }
}
