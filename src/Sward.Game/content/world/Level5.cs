namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The fifth island: wide, with three fenced bays along the edges and a line of trees down the middle, the hard grass deep in the last bay.</summary>
public static class Level5
{
    // 1560 items (424 soft, 554 medium, 582 hard), about 12% more than the island before: 39 loads of a
    // 40-item basket (a few upgrades in), the first star after 20. On level 5 the three grass levels want blade power 160, 180 and 200,
    // and 30 more each time the island comes round (levels 14, 23, 32). No grass lies more than 16 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 5,
        Length: 80f,
        Width: 26f,
        Grass:
        [
            new(new Vector2(-5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(0f, 28f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(-8.5f, 40f), GrassShape.Patch, new Vector2(4f, 4.8f), 2),
            new(new Vector2(7f, 40f), GrassShape.Row, new Vector2(2.4f, 10f), 1),
            new(new Vector2(0f, 40f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(8.5f, 56f), GrassShape.Patch, new Vector2(4f, 4.8f), 2),
            new(new Vector2(-7f, 56f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(0f, 56f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 2),
            new(new Vector2(0f, 64f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 2),
            new(new Vector2(-8.5f, 72f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 3),
            new(new Vector2(7f, 72f), GrassShape.Patch, new Vector2(4f, 6f), 3),
            new(new Vector2(0f, 72f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 3),
            new(new Vector2(-5f, 88f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(5f, 88f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(0f, 93.5f), GrassShape.Patch, new Vector2(6f, 2.4f), 2),
        ],
        Obstacles:
        [
            new(new Vector2(-9f, 33.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(-9f, 46.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(9f, 49.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(9f, 62.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(-9f, 65.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(-9f, 78.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(0f, 36f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 44f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 52f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 60f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 68f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 76f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 83f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(11f, 20f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(-11.5f, 88f), ObstacleKind.Rock, new Vector2(1.6f, 1.2f)),
            new(new Vector2(11.5f, 92f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
        ],
        Walls: [new(new Vector2(5f, 84.5f), 6f)],
        Fruit: [new Vector2(-4f, 33f), new Vector2(4f, 64f), new Vector2(-4f, 80f), new Vector2(11.5f, 88f), new Vector2(-11.5f, 60f)],
        SellMarkers: [new Vector2(-2.5f, 37f), new Vector2(3f, 51f), new Vector2(-0.5f, 79.5f)]);
}
