/*
 * Boots a level holding a single rectangular patch of grass and reads the GroundMask on the
 * current level's lawn object at chosen world positions. Items get cut in two ways: live, by
 * handing their scene object to Player.OnEnAction, or beforehand, by setting their collected flag
 * in LocalSave before a level copy is instantiated. Boot has to run first, because the items, the
 * lawn and the player are all reached through the running game.
 */
namespace Sward.Game.Tests.World;

using Sward.Engine.Rendering;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>The cut lawn: the ground shows mowed exactly where items were cut, and stays so while the island is built.</summary>
public sealed class MowedLawnTests : WorldTestBase
{
    private static GroundMask Lawn() => LevelMgr.Instance.CurrentLevelGO!.Find(CreateRubbishTool.MowedLawnName)!.GetComponent<GroundMask>()!;

    [Fact]
    public void CuttingAnItemMarksTheLawnWhereItStoodAndNowhereElse()
    {
        Boot(OnePatch(6, 6));
        var items = FieldItems();
        var lawn = Lawn();
        Assert.Equal(0, lawn.MarkedCells);
        var cut = items[0].Transform.Position;
        var uncutFar = items[^1].Transform.Position;

        Player.OnEnAction(items[0].SceneObject);
        Host.RunFor(0.6f);

        Assert.Equal(255, lawn.ValueAt(cut));
        Assert.Equal(0, lawn.ValueAt(uncutFar));
        // One unit along Z from the cut item must still read 0, so the mark may not spread that
        // far.
        Assert.Equal(0, lawn.ValueAt(cut + new System.Numerics.Vector3(0f, 0f, 1f)));
        Assert.True(lawn.MarkedCells > 0);
    }

    [Fact]
    public void AWholePatchCutLeavesOneMowedAreaWithoutGapsBetweenItems()
    {
        Boot(OnePatch(4, 4));
        var items = FieldItems();
        var first = items[0].Transform.Position;
        var last = items[^1].Transform.Position;
        foreach (var item in items) Player.OnEnAction(item.SceneObject);
        // The items are offered twice with the basket switched on in between, so any not taken on
        // the first pass get a second chance.
        PropMgr.Instance.PropDic[PropType.Basket].Reward();
        Player.SetBasket(true);
        foreach (var item in FieldItems()) Player.OnEnAction(item.SceneObject);
        Host.RunFor(0.6f);

        var lawn = Lawn();
        // Walks the straight line from first to last item in steps of a twentieth. Anything over
        // about half of the full 255 passes, so blended edges between items are accepted.
        for (float t = 0f; t <= 1f; t += 0.05f)
            Assert.True(lawn.ValueAt(System.Numerics.Vector3.Lerp(first, last, t)) > 128, $"gap at {t}");
    }

    [Fact]
    public void ABuiltIslandShowsTheLawnMowedUnderItemsCutOnAnEarlierVisit()
    {
        Boot(OnePatch(4, 4));
        var item = FieldItems()[0];
        var at = item.Transform.Position;
        LocalSave.SetBool(item.collectKey + CollectProxy.COLLECT, true);

        // The flag must be saved before this call, since the new copy is what has to show it.
        Sward.Engine.Core.World.Assets.Load<Sward.Engine.Assets.Template>("Templates/" + "Level/Level1")!.Instantiate(LevelMgr.Instance.CurrentLevelGO!.Transform.Parent);
        Host.Step();

        var rebuilt = LevelMgr.Instance.CurrentLevelGO!.Transform.Parent!;
        var copy = rebuilt.GetChild(rebuilt.ChildCount - 1).SceneObject;
        var lawn = copy.Find(CreateRubbishTool.MowedLawnName)!.GetComponent<GroundMask>()!;
        Assert.Equal(255, lawn.ValueAt(at));
    }
}
