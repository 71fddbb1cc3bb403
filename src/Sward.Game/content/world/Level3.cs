namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The third island: a fence splits the middle into two lanes with medium and hard grass on either side, and hard grass waits behind a wall at the far end.</summary>
public static class Level3
{
    // 1310 items (524 soft, 446 medium, 340 hard), about 14% more than the island before: 33 loads of a
    // 40-item basket (a few upgrades in), the first star after 17. On level 3 the three grass levels want blade power 100, 120 and 140,
    // and 30 more each time the island comes round (levels 12, 21, 30). No grass lies more than 14 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 3,
        Length: 64f,
        Width: 24f,
        Grass:
        [
            new(new Vector2(-5f, 22f), GrassShape.Patch, new Vector2(3.2f, 4f), 1),
            new(new Vector2(5f, 22f), GrassShape.Patch, new Vector2(3.2f, 4f), 1),
            new(new Vector2(0f, 28.5f), GrassShape.Patch, new Vector2(6f, 3.2f), 1),
            new(new Vector2(-7.5f, 31f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(7.5f, 31f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(-5.5f, 42f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(5.5f, 42f), GrassShape.Patch, new Vector2(4.8f, 4f), 2),
            new(new Vector2(-6f, 50f), GrassShape.Row, new Vector2(2.4f, 8f), 2),
            new(new Vector2(3f, 50f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 2),
            new(new Vector2(8f, 51f), GrassShape.Row, new Vector2(1.6f, 8f), 3),
            new(new Vector2(-4f, 63f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 2),
            new(new Vector2(4f, 63f), GrassShape.Patch, new Vector2(4f, 4f), 3),
            new(new Vector2(-7f, 71f), GrassShape.Patch, new Vector2(4f, 4f), 3),
            new(new Vector2(0f, 73f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(6f, 72f), GrassShape.Patch, new Vector2(3.2f, 4f), 3),
        ],
        Obstacles:
        [
            new(new Vector2(-10f, 25f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(10f, 26f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 36f), ObstacleKind.Fence, new Vector2(8f, 0.3f)),
            new(new Vector2(-10.5f, 38f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(10.5f, 39f), ObstacleKind.Rock, new Vector2(1.4f, 1.4f)),
            new(new Vector2(0f, 49f), ObstacleKind.Fence, new Vector2(0.3f, 14f)),
            new(new Vector2(0f, 57.5f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-10f, 56f), ObstacleKind.Rock, new Vector2(1.6f, 1.2f)),
            new(new Vector2(10f, 60f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-1.5f, 67.5f), ObstacleKind.Fence, new Vector2(7f, 0.3f)),
            new(new Vector2(9.5f, 67f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(-10.5f, 63f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
        ],
        Walls: [new(new Vector2(6f, 68f), 5f)],
        Fruit: [new Vector2(-10f, 46f), new Vector2(10f, 45.5f), new Vector2(0f, 62.5f), new Vector2(-3.5f, 77f)],
        SellMarkers: [new Vector2(0f, 32.5f), new Vector2(-2.5f, 49.5f), new Vector2(2.5f, 73f)]);
}
