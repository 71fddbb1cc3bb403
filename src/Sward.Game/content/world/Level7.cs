namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The seventh island: four fences cross it, their gates staggered from side to side, each opening onto a harder field.</summary>
public static class Level7
{
    // 1768 items (424 soft, 596 medium, 748 hard), about 7% more than the island before: 45 loads of a
    // 40-item basket (a few upgrades in), the first star after 23. On level 7 the three grass levels want blade power 220, 240 and 260,
    // and 30 more each time the island comes round (levels 16, 25, 34). No grass lies more than 18 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 7,
        Length: 100f,
        Width: 28f,
        Grass:
        [
            new(new Vector2(-6f, 23f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(6f, 23f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(0f, 27.5f), GrassShape.Patch, new Vector2(3.2f, 3.2f), 1),
            new(new Vector2(-8f, 38f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(0f, 42f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 2),
            new(new Vector2(8f, 38f), GrassShape.Patch, new Vector2(4.8f, 4f), 2),
            new(new Vector2(6f, 58f), GrassShape.Patch, new Vector2(4.8f, 4f), 2),
            new(new Vector2(-6f, 60f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 2),
            new(new Vector2(2f, 66f), GrassShape.Patch, new Vector2(6f, 3.2f), 3),
            new(new Vector2(-10f, 65f), GrassShape.Row, new Vector2(1.6f, 6f), 3),
            new(new Vector2(-6f, 78f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(6f, 82f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 3),
            new(new Vector2(-2f, 86f), GrassShape.Patch, new Vector2(4.8f, 3.2f), 2),
            new(new Vector2(-6f, 100f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(6f, 100f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(0f, 108f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 3),
        ],
        Obstacles:
        [
            new(new Vector2(-7.75f, 32f), ObstacleKind.Fence, new Vector2(11.5f, 0.3f)),
            new(new Vector2(7.75f, 32f), ObstacleKind.Fence, new Vector2(11.5f, 0.3f)),
            new(new Vector2(-11.75f, 52f), ObstacleKind.Fence, new Vector2(3.5f, 0.3f)),
            new(new Vector2(3.75f, 52f), ObstacleKind.Fence, new Vector2(19.5f, 0.3f)),
            new(new Vector2(-3.75f, 72f), ObstacleKind.Fence, new Vector2(19.5f, 0.3f)),
            new(new Vector2(11.75f, 72f), ObstacleKind.Fence, new Vector2(3.5f, 0.3f)),
            new(new Vector2(-8f, 92f), ObstacleKind.Fence, new Vector2(11f, 0.3f)),
            new(new Vector2(8f, 92f), ObstacleKind.Fence, new Vector2(11f, 0.3f)),
            new(new Vector2(-2f, 32f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(2f, 32f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-10f, 52f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-6f, 52f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(6f, 72f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(10f, 72f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(11.5f, 46f), ObstacleKind.Rock, new Vector2(1.8f, 1.6f)),
            new(new Vector2(-11.5f, 42f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(11.5f, 62f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(-11f, 84f), ObstacleKind.Rock, new Vector2(1.8f, 1.4f)),
            new(new Vector2(11.5f, 108f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-11.5f, 110f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
        ],
        Walls: [new(new Vector2(-6f, 74.5f), 6f)],
        Fruit: [new Vector2(-12f, 27f), new Vector2(12f, 27f), new Vector2(-4f, 55f), new Vector2(12f, 88f), new Vector2(0f, 114f)],
        SellMarkers: [new Vector2(4f, 38.5f), new Vector2(-3.5f, 66f), new Vector2(0.5f, 93f)]);
}
