namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The sixth island: an orchard, lanes of grass between rows of trees, and hard grass behind two walls at the far end.</summary>
public static class Level6
{
    // 1652 items (362 soft, 720 medium, 570 hard), about 6% more than the island before: 42 loads of a
    // 40-item basket (a few upgrades in), the first star after 21. On level 6 the three grass levels want blade power 190, 210 and 230,
    // and 30 more each time the island comes round (levels 15, 24, 33). No grass lies more than 16 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 6,
        Length: 90f,
        Width: 24f,
        Grass:
        [
            new(new Vector2(-5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(0f, 27f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(-6f, 37f), GrassShape.Row, new Vector2(2.4f, 10f), 1),
            new(new Vector2(0f, 37f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(6f, 37f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(-6f, 53f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(0f, 53f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(6f, 53f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(-6f, 69f), GrassShape.Row, new Vector2(2.4f, 10f), 3),
            new(new Vector2(0f, 69f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(6f, 69f), GrassShape.Row, new Vector2(2.4f, 10f), 3),
            new(new Vector2(-6f, 86f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(6f, 86f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(0f, 95f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 3),
            new(new Vector2(-7f, 99f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(7f, 99f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
        ],
        Obstacles:
        [
            new(new Vector2(-9f, 31f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3f, 31f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(3f, 31f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(9f, 31f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-9f, 45f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3f, 45f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(3f, 45f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(9f, 45f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-9f, 61f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3f, 61f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(3f, 61f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(9f, 61f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-9f, 77f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3f, 77f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(3f, 77f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(9f, 77f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-10.5f, 24f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(10.5f, 92f), ObstacleKind.Rock, new Vector2(1.6f, 1.4f)),
            new(new Vector2(-10.5f, 91f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
        ],
        Walls: [new(new Vector2(-6f, 82.5f), 6f), new(new Vector2(6f, 82.5f), 6f)],
        Fruit: [new Vector2(-9f, 53f), new Vector2(9f, 38f), new Vector2(3f, 49f), new Vector2(-3f, 57f), new Vector2(0f, 103.5f)],
        SellMarkers: [new Vector2(3f, 40f), new Vector2(0f, 61f), new Vector2(2f, 91f)]);
}
