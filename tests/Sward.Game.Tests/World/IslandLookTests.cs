/*
 * Checks that islands can be told apart by colour while a later round reuses the same content.
 * Expected colours are computed from the level number through IslandLooks and IslandMaterials,
 * then compared with each other or with the ground of a booted level. Items are compared with a
 * freshly built template.
 */
namespace Sward.Game.Tests.World;

using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Game.Content;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>Islands read apart: a palette per shape and a season per round, without changing what the island holds.</summary>
public sealed class IslandLookTests : WorldTestBase
{
    /// <summary>
    /// Straight-line distance between two colours in RGB; alpha is left out.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>
    /// Levels count from 1, so the shape is wrapped from zero and shifted back: with 9 palettes,
    /// level 28 gives 27 % 9 + 1 = 1. The season comes from the unwrapped level.
    /// </summary>
    private static (Color Lawn, Color Foliage) LookOf(int level)
    {
        int shape = (level - 1) % IslandLooks.Palettes.Count + 1;
        var season = IslandLooks.SeasonOf(level);
        var m = IslandMaterials.For(shape);
        return (IslandMaterials.InSeason(m.Lawn, season).Color, IslandMaterials.InSeason(m.Foliage, season).Color);
    }

    [Theory]
    [InlineData(1, 12)]
    [InlineData(1, 23)]
    [InlineData(1, 30)]
    [InlineData(12, 23)]
    [InlineData(12, 30)]
    [InlineData(23, 30)]
    public void TwoIslandsOfTheFirstRoundsDifferInLawnAndTrees(int a, int b)
    {
        var (lawnA, treesA) = LookOf(a);
        var (lawnB, treesB) = LookOf(b);
        Assert.True(Distance(lawnA, lawnB) > 0.1f, $"lawns of {a} and {b}: {lawnA} {lawnB}");
        Assert.True(Distance(treesA, treesB) > 0.12f, $"trees of {a} and {b}: {treesA} {treesB}");
    }

    [Fact]
    public void ALaterRoundWearsItsSeasonButKeepsTheSameItemsInTheSameOrder()
    {
        // Both values must be saved before Boot, which picks the level to build from them.
        LocalSave.SetInt(LevelMgr.LOG_LEVEL, 28);
        LocalSave.SetInt(LevelMgr.USE_LEVEL, 28);
        Boot();
        Assert.Equal(28, LevelMgr.Instance.UseLevel);
        var ground = LevelMgr.Instance.CurrentLevelGO!.Find("Ground")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(LookOf(28).Lawn, ground.SharedMaterial!.Color);
        Assert.NotEqual(LookOf(1).Lawn, LookOf(28).Lawn);

        // The template the first round was built from, item by item in the same order.
        var template = LevelBuilder.Build(FirstIsland()).Find("GarbageRoot")!.Transform;
        // Records compare by value and in sequence, so a moved, reordered or regraded item fails
        // the test. The tool's child index has to equal its ToolKey.
        var expected = new List<(int Tool, System.Numerics.Vector3 At, int Level)>();
        for (int t = 0; t < template.ChildCount; t++)
        {
            var tool = template.GetChild(t);
            for (int i = 0; i < tool.ChildCount; i++)
                expected.Add((t, tool.GetChild(i).LocalPosition, tool.GetChild(i).SceneObject.GetComponent<CollectProxy>()!.CollectLevel));
        }
        var built = FieldItems();
        Assert.Equal(expected, built.Select(i => (i.rubbishTool!.ToolKey, i.Transform.LocalPosition, i.CollectLevel)).ToList());
        // The key carries the level being played, 28, and not the template's number, so saves of
        // different rounds stay apart.
        Assert.Equal("Collect_28_0_0", built[0].collectKey);
    }
}
