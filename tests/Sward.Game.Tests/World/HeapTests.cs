/*
 * Cuts and sells real field items and reads the trailer's pile after each step. The pile must
 * match the carried count one for one until its shown places run out; from there the glow stands
 * for the surplus. The tests go through the player's cut action and PlayerMgr's sale, so both ways
 * of changing the load are covered.
 */
namespace Sward.Game.Tests.World;

using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>The pile on the trailer: one tuft on it per item carried, as items are cut and as they are sold.</summary>
public sealed class HeapTests : WorldTestBase
{
    /// <summary>
    /// Counts active children only, so a tuft that is parented to the pile but hidden does not
    /// count as shown.
    /// </summary>
    private static int PileSize()
    {
        var pile = Player.pipleProxy!.collectTR!;
        int shown = 0;
        for (int i = 0; i < pile.ChildCount; i++)
            if (pile.GetChild(i).SceneObject.ActiveSelf) shown++;
        return shown;
    }

    /// <summary>
    /// Calls the player's cut action directly instead of driving up to the grass, then runs 0.6 s
    /// so the items can land. The list must hold at least from + count items.
    /// </summary>
    private void Cut(IReadOnlyList<CollectProxy> items, int from, int count)
    {
        for (int i = from; i < from + count; i++) Player.OnEnAction(items[i].SceneObject);
        Host.RunFor(0.6f);
    }

    [Fact]
    public void ThePileGrowsWithEveryItemCutAndShrinksWithEverySale()
    {
        Boot(OnePatch(10, 10));
        var items = FieldItems();
        int capacity = Player.CollectCapacity();
        for (int n = 1; n <= capacity; n++)
        {
            Cut(items, n - 1, 1);
            Assert.Equal(n, PileSize());
        }
        var point = LevelMgr.Instance.CurrentLevelGO!.Transform;
        for (int left = capacity; left > 0;)
        {
            // Mirrors the limit the sale has to keep: with 7 left, three requests for 3 sell 3, 3
            // and 1. The pile is read before time runs, so it must shrink at once.
            int sold = Math.Min(3, left);
            PlayerMgr.Instance.TrySell(3, point, null);
            left -= sold;
            Assert.Equal(left, PileSize());
            Assert.Equal(left, Player.GetCollectCount());
        }
        Host.RunFor(0.5f);
        Assert.Equal(0, PileSize());
    }

    [Fact]
    public void EachItemOfALayerTakesItsOwnPlaceSoThePileNeverHidesOne()
    {
        Boot(OnePatch(10, 10));
        var heap = Player.pipleProxy!;
        var places = heap.posList.Take(PipleProxy.ONE_FLOOR_COUNT).ToList();
        Assert.Equal(places.Count, places.Distinct().Count());
        // The first place is the middle of the trailer, so the first tufts make a mound, not a row at one end.
        float Spread(System.Numerics.Vector3 p) => p.X * p.X + p.Z * p.Z;
        Assert.True(places.Skip(1).All(p => Spread(p) >= Spread(places[0])));
    }

    [Fact]
    public void UnderTheBasketThePileKeepsGrowingUpToItsShownPlacesThenGlows()
    {
        Boot(OnePatch(25, 20));
        var items = FieldItems();
        PropMgr.Instance.PropDic[PropType.Basket].Reward();
        Player.SetBasket(true);
        var glow = Player.pipleProxy!.glowGO!;

        Cut(items, 0, PipleProxy.SHOWN_PLACES);
        Assert.Equal(PipleProxy.SHOWN_PLACES, PileSize());
        Assert.False(glow.ActiveSelf);

        // Five items past the shown places leave the pile's size alone and light the glow; selling
        // five returns to exactly the last shown place, where it must be off.
        Cut(items, PipleProxy.SHOWN_PLACES, 5);
        Assert.Equal(PipleProxy.SHOWN_PLACES, PileSize());
        Assert.True(glow.ActiveSelf);

        PlayerMgr.Instance.TrySell(5, LevelMgr.Instance.CurrentLevelGO!.Transform, null);
        Assert.False(glow.ActiveSelf);
    }
}
