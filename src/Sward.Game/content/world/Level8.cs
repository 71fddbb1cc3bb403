namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The eighth island: long and rocky, the path winds from side to side between boulders, with fruit along the middle.</summary>
public static class Level8
{
    // 1920 items (512 soft, 540 medium, 868 hard), about 9% more than the island before: 48 loads of a
    // 40-item basket (a few upgrades in), the first star after 25. On level 8 the three grass levels want blade power 250, 270 and 290,
    // and 30 more each time the island comes round (levels 17, 26, 35). No grass lies more than 20 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 8,
        Length: 110f,
        Width: 26f,
        Grass:
        [
            new(new Vector2(-5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(0f, 28f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(-5f, 34f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 1),
            new(new Vector2(-11f, 36f), GrassShape.Row, new Vector2(1.6f, 8f), 1),
            new(new Vector2(5f, 46f), GrassShape.Patch, new Vector2(4.8f, 4.8f), 2),
            new(new Vector2(11f, 46f), GrassShape.Row, new Vector2(1.6f, 8f), 1),
            new(new Vector2(-5f, 58f), GrassShape.Patch, new Vector2(4.8f, 4.8f), 2),
            new(new Vector2(-11f, 58f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(5f, 70f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 2),
            new(new Vector2(11f, 70f), GrassShape.Row, new Vector2(1.6f, 8f), 3),
            new(new Vector2(-5f, 82f), GrassShape.Patch, new Vector2(4.8f, 4.8f), 3),
            new(new Vector2(-11f, 82f), GrassShape.Row, new Vector2(1.6f, 8f), 3),
            new(new Vector2(5f, 94f), GrassShape.Patch, new Vector2(4.8f, 4.8f), 3),
            new(new Vector2(11f, 94f), GrassShape.Row, new Vector2(1.6f, 8f), 3),
            new(new Vector2(-5f, 107.5f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(5f, 106f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 3),
            new(new Vector2(0f, 119f), GrassShape.Patch, new Vector2(6f, 4f), 3),
            new(new Vector2(-8f, 120f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 2),
        ],
        Obstacles:
        [
            new(new Vector2(4.5f, 34f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(7.8f, 33.4f), ObstacleKind.Rock, new Vector2(3.6f, 2f)),
            new(new Vector2(11.2f, 34.8f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-4.5f, 46f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(-7.8f, 45.4f), ObstacleKind.Rock, new Vector2(3.6f, 2f)),
            new(new Vector2(-11.2f, 46.8f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(4.5f, 58f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(7.8f, 57.4f), ObstacleKind.Rock, new Vector2(3.6f, 2f)),
            new(new Vector2(11.2f, 58.8f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-4.5f, 70f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(-7.8f, 69.4f), ObstacleKind.Rock, new Vector2(3.6f, 2f)),
            new(new Vector2(-11.2f, 70.8f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(4.5f, 82f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(7.8f, 81.4f), ObstacleKind.Rock, new Vector2(3.6f, 2f)),
            new(new Vector2(11.2f, 82.8f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-4.5f, 94f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(-7.8f, 93.4f), ObstacleKind.Rock, new Vector2(3.6f, 2f)),
            new(new Vector2(-11.2f, 94.8f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(10.5f, 119f), ObstacleKind.Rock, new Vector2(2f, 1.6f)),
            new(new Vector2(-11f, 25f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(11f, 26f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
        ],
        Walls: [new(new Vector2(-5f, 104f), 6f)],
        Fruit: [new Vector2(0f, 40f), new Vector2(0f, 52f), new Vector2(0f, 64f), new Vector2(0f, 76f), new Vector2(0f, 88f), new Vector2(0f, 100f), new Vector2(11.5f, 112f)],
        SellMarkers: [new Vector2(-3.5f, 38f), new Vector2(-7f, 73.5f), new Vector2(1f, 104.5f)]);
}
