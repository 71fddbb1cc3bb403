/*
 * Builds one island's object tree from a LevelLayout. Build makes the root, looks up palette and
 * materials by the layout's number, then hands the root or a group object to one helper per kind
 * of piece. Groups sit at the level's origin, so layout coordinates serve unchanged as local
 * positions, with a Vector2's Y becoming z. Tools, fruit and sell markers are named by their place
 * in the layout's lists, so reordering a list renames what is built from it.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>
/// Turns a <see cref="LevelLayout"/> into a level template in its shape's palette: the island's ground with its
/// shore, shallows and shore props, the cut-lawn layer "MowedLawn", "GarbageRoot" with one grass tool per patch,
/// obstacles, see-through walls, "Decorate" with fruit bushes, and the "sceneSell" markers. The island's season is
/// put on when it is built for a level (<see cref="IslandLook"/>).
/// </summary>
public static class LevelBuilder
{
    public const string MowedLawnName = CreateRubbishTool.MowedLawnName;

    private const float RimWidth = 1.2f;
    /// <summary>
    /// Measured outwards from the shore's edge, not the lawn's: a lawn 30 wide has a shore 32.4
    /// wide and shallows 38.4 wide.
    /// </summary>
    private const float ShallowsWidth = 3f;

    public static SceneObject Build(LevelLayout layout)
    {
        var level = new SceneObject("Level" + layout.Number);
        var palette = IslandLooks.PaletteOf(layout.Number);
        var materials = IslandMaterials.For(layout.Number);
        IslandMaterials.AddRole(GrassItem.Tint, SurfaceRole.Grass);
        level.AddComponent<IslandLook>().Shape = layout.Number;
        BuildGround(level.Transform, layout, materials);
        IslandProps.Build(level.Transform, layout, materials, palette.Props, RimWidth);
        var garbage = Parts.Child("GarbageRoot", level.Transform, Vector3.Zero);
        for (int i = 0; i < layout.Grass.Count; i++) BuildTool(garbage.Transform, layout.Grass[i], i);
        var obstacles = Parts.Child("Obstacles", level.Transform, Vector3.Zero);
        foreach (var place in layout.Obstacles) BuildObstacle(obstacles.Transform, place, materials);
        foreach (var wall in layout.Walls) BuildWall(level.Transform, wall);
        var decorate = Parts.Child("Decorate", level.Transform, Vector3.Zero);
        for (int i = 0; i < layout.Fruit.Count; i++) BuildFruit(decorate.Transform, layout.Fruit[i], i, materials);
        for (int i = 0; i < layout.SellMarkers.Count; i++) BuildSellMarker(level.Transform, layout.SellMarkers[i], i);
        return level;
    }

    private static void BuildGround(Transform level, LevelLayout layout, IslandMaterials m)
    {
        // Boxes are placed by their middle, but an island is given by its near end: length 120
        // puts the middle at 76, and the lawn runs from 16 to 136.
        float centreZ = LevelLayout.StartZ + layout.Length / 2f;
        // The lawn is drawn up to y 0.02 and the shore only to -0.39 + 0.8 / 2 = 0.01, so the lawn
        // wins where they overlap. Shore and shallows are drawn only; this slab alone gets a
        // collider.
        Parts.Ground("Ground", level, m.Lawn, new Vector3(0f, 0f, centreZ), new Vector2(layout.Width, layout.Length), 0.4f);
        // The shore is just below the lawn and wider, so the island reads against the water.
        Parts.Shape("Rim", level, PrimitiveShape.Box, m.Shore, new Vector3(0f, -0.39f, centreZ),
            new Vector3(layout.Width + 2f * RimWidth, 0.8f, layout.Length + 2f * RimWidth));
        // Just under the sea's mean level: the swell's troughs show it as a lighter band of shallow water.
        Parts.Shape("Shallows", level, PrimitiveShape.Box, m.Shallows, new Vector3(0f, -0.6f, centreZ),
            new Vector3(layout.Width + 2f * (RimWidth + ShallowsWidth), 0.2f, layout.Length + 2f * (RimWidth + ShallowsWidth)));

        var lawn = Parts.Child(MowedLawnName, level, Vector3.Zero);
        var mask = lawn.AddComponent<GroundMask>();
        mask.Centre = new Vector2(0f, centreZ);
        mask.Size = new Vector2(layout.Width, layout.Length);
        (mask.StripeA, mask.StripeB) = IslandLook.MowedStripes(m.Lawn.Color);
    }

    private static void BuildTool(Transform garbage, GrassPatch patch, int index)
    {
        var tool = Parts.Child("Tool" + index, garbage, new Vector3(patch.Centre.X, 0f, patch.Centre.Y));
        tool.AddComponent<CreateRubbishTool>();
        float step = LevelLayout.ItemSpacing;
        int n = 0;
        switch (patch.Shape)
        {
            case GrassShape.Patch:
            case GrassShape.Row:
            {
                // Only whole steps count: 4.8 by 4 at a step of 0.4 gives 12 by 10, or 120 items.
                // A side shorter than one step still gets one line of items.
                int across = Math.Max(1, (int)(patch.Size.X / step));
                int along = Math.Max(1, (int)(patch.Size.Y / step));
                for (int z = 0; z < along; z++)
                    for (int x = 0; x < across; x++)
                    {
                        // A row drops the middle column of each three: a width of 2.4 gives
                        // columns 0 to 5, of which 0, 2, 3 and 5 are planted. Skipping before n
                        // moves on leaves no gaps in the numbering.
                        if (patch.Shape == GrassShape.Row && x % 3 == 1) continue;
                        var local = new Vector3((x - (across - 1) / 2f) * step, 0f, (z - (along - 1) / 2f) * step);
                        // Arguments are evaluated left to right, so n++ has to stay last for the
                        // offset and the final argument to use the same n. Offsets reach 0.06 at
                        // most, which keeps grid neighbours at least 0.28 apart.
                        GrassItem.Build(tool.Transform, local + Jitter(n), patch.GrassLevel, n++ * 47f);
                    }
                break;
            }
            case GrassShape.Ring:
            {
                float radius = patch.Size.X / 2f;
                for (float r = 0f; r <= radius; r += step)
                {
                    // The formula would give nothing at r 0, so the centre item is a case of its
                    // own. Rounding down keeps neighbours at least a step apart along the arc. A
                    // ring 3.6 across plants 1 + 6 + 12 + 18 + 25 = 62.
                    int count = r == 0f ? 1 : (int)(MathF.Tau * r / step);
                    for (int k = 0; k < count; k++)
                    {
                        float a = k * MathF.Tau / count;
                        GrassItem.Build(tool.Transform, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), patch.GrassLevel, n++ * 47f);
                    }
                }
                break;
            }
        }
    }

    // A fixed small offset per item, so a patch reads as grown rather than planted in a grid.
    private static Vector3 Jitter(int n) =>
        new(MathF.Sin(n * 12.9898f) * 0.06f, 0f, MathF.Sin(n * 78.233f) * 0.06f);

    private static void BuildObstacle(Transform parent, ObstaclePlace place, IslandMaterials m)
    {
        var position = new Vector3(place.Centre.X, 0f, place.Centre.Y);
        switch (place.Kind)
        {
            case ObstacleKind.Rock:
                Parts.Obstacle("Rock", parent, PrimitiveShape.Sphere, m.Rock, position + new Vector3(0f, 0.4f, 0f),
                    new Vector3(place.Size.X, 1f, place.Size.Y));
                break;
            case ObstacleKind.Tree:
            {
                // Only the trunk blocks, with a fixed 0.4 footprint; the place's size shapes the
                // crown alone.
                var tree = Parts.Obstacle("Tree", parent, PrimitiveShape.Cylinder, m.Trunk, position + new Vector3(0f, 0.8f, 0f),
                    new Vector3(0.4f, 1.6f, 0.4f));
                // The crown is the trunk's sibling, since a child would be squeezed by the trunk's
                // scale. The parent is not null, as Obstacle has just set it.
                Parts.Shape("Crown", tree.Transform.Parent!, PrimitiveShape.Cone, m.Foliage, position + new Vector3(0f, 2.3f, 0f),
                    new Vector3(place.Size.X * 1.6f, 2f, place.Size.Y * 1.6f));
                break;
            }
            case ObstacleKind.Fence:
                Parts.Obstacle("Fence", parent, PrimitiveShape.Box, m.Fence, position + new Vector3(0f, 0.5f, 0f),
                    new Vector3(place.Size.X, 1f, place.Size.Y));
                break;
        }
    }

    private static void BuildWall(Transform level, WallPlace place)
    {
        var wall = Parts.Child("Wall", level, new Vector3(place.Centre.X, 0f, place.Centre.Y));
        var body = Parts.Obstacle("WallBody", wall.Transform, PrimitiveShape.Box, WorldMaterials.Wall, new Vector3(0f, 1f, 0f), new Vector3(place.Width, 2f, 0.5f));
        var top = Parts.Shape("WallTop", wall.Transform, PrimitiveShape.Box, WorldMaterials.WallTop, new Vector3(0f, 2.1f, 0f), new Vector3(place.Width + 0.2f, 0.2f, 0.7f));
        // The check volume lies behind the wall (further from the camera), raised clear of the ground.
        var check = Parts.Child("WallCheck", wall.Transform, new Vector3(0f, 1.2f, 1.8f));
        // Reaches from y 0.4 to 2 and from z 0.4 to 3.2, so it starts 0.15 behind the body's back
        // face at 0.25.
        Parts.Box(check, new Vector3(place.Width, 1.6f, 2.8f), Vector3.Zero, trigger: true);
        var proxy = check.AddComponent<WallCheckProxy>();
        // Body and top are both made through Parts.Shape, which adds a MeshRenderer, so neither
        // lookup is null.
        proxy.wallList.Add(body.GetComponent<MeshRenderer>()!);
        proxy.wallTopList.Add(top.GetComponent<MeshRenderer>()!);
    }

    private static void BuildFruit(Transform decorate, Vector2 centre, int index, IslandMaterials m)
    {
        var bush = Parts.Shape("Fruit" + index, decorate, PrimitiveShape.Sphere, m.Foliage, new Vector3(centre.X, 0.6f, centre.Y), new Vector3(1f, 0.8f, 1f));
        // Raised off the ground so laying out the level touches nothing.
        var sphere = bush.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.5f;
        bush.AddComponent<DecorateProxy>();
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.Tau / 4f + 0.3f;
            // Apples are children of the bush and take its scale: the height of 0.15 becomes 0.15
            // * 0.8 = 0.12, and each apple is flattened alike.
            Parts.Shape("Apple" + k, bush.Transform, PrimitiveShape.Sphere, WorldMaterials.Fruit, new Vector3(MathF.Cos(a) * 0.42f, 0.15f, MathF.Sin(a) * 0.42f), new Vector3(0.22f));
        }
    }

    private static void BuildSellMarker(Transform level, Vector2 centre, int index)
    {
        var marker = Parts.Child("sceneSell" + index, level, new Vector3(centre.X, 0f, centre.Y));
        Parts.Shape("Pad", marker.Transform, PrimitiveShape.Cylinder, WorldMaterials.SellPad, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f, 0.06f, 2.6f));
        Parts.Shape("Crate", marker.Transform, PrimitiveShape.Box, WorldMaterials.DeckDark, new Vector3(0f, 0.6f, 1.6f), new Vector3(1.6f, 1.2f, 0.8f));
        // The trigger runs from y 0.2 to 2.2, clear of the ground, over the pad's 2.6 by 2.6
        // square. Pad and crate have no colliders and block nobody.
        Parts.Box(marker, new Vector3(2.6f, 2f, 2.6f), new Vector3(0f, 1.2f, 0f), trigger: true);
    }
}
