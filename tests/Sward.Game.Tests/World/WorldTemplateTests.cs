/*
 * Instantiates templates from the asset store and checks that they have the structure other code
 * relies on: named child paths, the parts of each cutter shape, and grass meshes that differ by
 * level. A renamed or missing child shows up here by its path, instead of as a failed lookup
 * during play. Each test boots the game first, so that the asset store is available through the
 * running world.
 */
namespace Sward.Game.Tests.World;

using Sward.Engine.Assets;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.World;

/// <summary>Every child the world looks up by path is in its template.</summary>
public sealed class WorldTemplateTests : WorldTestBase
{
    public static TheoryData<string, string[]> Children => new()
    {
        { PlayerTemplate.Path, ["Root", "Root/PowerEffect", "Root/basket", "Root/RayRoot", "Root/CleanerRoot", "Root/CleanerRoot/StartPoint", "Root/man"] },
        { EnvTemplates.RoadPath, ["LevelRoot"] },
        { ShopRootTemplate.Path, ["PlayerTR", "CameraPos", "BridgeCheck"] },
        { LevelLayout.TemplatePathOf(1), ["GarbageRoot", "Decorate", "sceneSell0", "sceneSell1"] },
        { FxFly.Path, ["img"] },
        { SellGold.Path, ["txt"] },
    };

    [Theory]
    [MemberData(nameof(Children))]
    public void TheTemplateHoldsTheChildrenLookedUpByPath(string path, string[] children)
    {
        Boot();
        var template = Sward.Engine.Core.World.Assets.Load<Template>(path)!.Instantiate();
        // The path is passed as the assertion message, so a failure names the missing child.
        foreach (var child in children) Assert.True(template.Find(child) != null, child);
    }

    [Fact]
    public void EveryCutterShapeHasItsAuraFullLookAndABedOfSixtyPlaces()
    {
        Boot();
        var cutter = Sward.Engine.Core.World.Assets.Load<Template>(CleanerSkinTemplate.Path)!.Instantiate();
        int shapes = 0;
        for (int i = 0; i < cutter.Transform.ChildCount; i++)
        {
            var shape = cutter.Transform.GetChild(i).SceneObject;
            // Children of the cutter without "Collect" in their name are not shapes and carry none
            // of the parts checked below.
            if (!shape.Name.Contains("Collect", StringComparison.Ordinal)) continue;
            shapes++;
            foreach (var child in (string[])["Root/AuraChargeBlue", "Root/Full", "Root/glass/Collect", "Root/glass/glass"])
                Assert.True(shape.Find(child) != null, shape.Name + "/" + child);
            // The number of places under Pos must equal the constant that PipleProxy holds for one
            // floor, so changing either means changing both.
            Assert.Equal(PipleProxy.ONE_FLOOR_COUNT, shape.Find("Root/glass/Pos")!.Transform.ChildCount);
        }
        // Keeps the test from passing on an empty loop if the naming changes and no child matches.
        Assert.True(shapes >= 4);
    }

    [Fact]
    public void TheThreeGrassLevelsDifferInHeightAndColour()
    {
        Boot();
        var meshes = new[] { 1, 2, 3 }.Select(level =>
        {
            var item = GrassItem.Build(new SceneObject("Parent").Transform, default, level, 0f);
            return item.GetComponent<Sward.Engine.Rendering.MeshRenderer>()!.Mesh;
        }).ToArray();
        // A mesh's height is its highest vertex, and the heights must rise strictly from level 1
        // to level 3.
        var heights = meshes.Select(m => m.Positions.ToArray().Max(p => p.Y)).ToArray();
        Assert.True(heights[0] < heights[1] && heights[1] < heights[2]);
        // Compares the colour of the last vertex only; three distinct values mean no two levels
        // share it.
        Assert.Equal(3, meshes.Select(m => m.Colors[^1]).Distinct().Count());
    }
}
