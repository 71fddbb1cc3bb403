namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The fourth island: narrow, with rocks in a zigzag that turn the walk into a slalom between the patches.</summary>
public static class Level4
{
    // 1399 items (533 soft, 493 medium, 373 hard), about 7% more than the island before: 35 loads of a
    // 40-item basket (a few upgrades in), the first star after 18. On level 4 the three grass levels want blade power 130, 150 and 170,
    // and 30 more each time the island comes round (levels 13, 22, 31). No grass lies more than 14 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 4,
        Length: 72f,
        Width: 20f,
        Grass:
        [
            new(new Vector2(-4f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(4f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(-4.5f, 30f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 1),
            new(new Vector2(8f, 30f), GrassShape.Row, new Vector2(1.6f, 8f), 1),
            new(new Vector2(4f, 37f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(-8f, 44f), GrassShape.Row, new Vector2(1.6f, 8f), 1),
            new(new Vector2(-4f, 44f), GrassShape.Patch, new Vector2(4f, 4f), 2),
            new(new Vector2(4f, 51f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 2),
            new(new Vector2(8f, 58f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(-4f, 58f), GrassShape.Patch, new Vector2(4.8f, 4f), 2),
            new(new Vector2(4f, 65.5f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(-8f, 72f), GrassShape.Row, new Vector2(1.6f, 8f), 3),
            new(new Vector2(-4f, 72f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 3),
            new(new Vector2(4f, 79f), GrassShape.Patch, new Vector2(4f, 4f), 3),
            new(new Vector2(0f, 85f), GrassShape.Patch, new Vector2(6f, 3.2f), 2),
        ],
        Obstacles:
        [
            new(new Vector2(3.5f, 30f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(-4f, 37f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(4f, 44f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(-4f, 51f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(3.5f, 58f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(-3.5f, 65f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(4f, 72f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(-4f, 79f), ObstacleKind.Rock, new Vector2(2.4f, 1.8f)),
            new(new Vector2(-8.5f, 24f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(8.5f, 40f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-8.5f, 56f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(8.5f, 76f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-8.5f, 86f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
        ],
        Walls: [new(new Vector2(4f, 61.5f), 5f)],
        Fruit: [new Vector2(8.5f, 47f), new Vector2(-8.5f, 63f), new Vector2(0f, 33.5f), new Vector2(8.5f, 86f)],
        SellMarkers: [new Vector2(0.5f, 28f), new Vector2(0f, 51f), new Vector2(-0.5f, 73.5f)]);
}
