namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The second island: soft grass by the gangway, a fence to walk round, medium grass halfway and hard grass behind a wall at the far end.</summary>
public static class Level2
{
    // 1148 items (533 soft, 453 medium, 162 hard), about 13% more than the island before: 29 loads of a
    // 40-item basket (a few upgrades in), the first star after 15. On level 2 the three grass levels want blade power 70, 90 and 110,
    // and 30 more each time the island comes round (levels 11, 20, 29). No grass lies more than 12 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 2,
        Length: 56f,
        Width: 22f,
        Grass:
        [
            new(new Vector2(-4.5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(4.5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(0f, 29f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 1),
            new(new Vector2(-6.5f, 30f), GrassShape.Row, new Vector2(1.6f, 8f), 1),
            new(new Vector2(6.5f, 30f), GrassShape.Row, new Vector2(1.6f, 8f), 1),
            new(new Vector2(-3f, 37.5f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(4f, 37.5f), GrassShape.Patch, new Vector2(3.2f, 4f), 2),
            new(new Vector2(-6f, 45f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 2),
            new(new Vector2(1f, 45f), GrassShape.Patch, new Vector2(4f, 4f), 2),
            new(new Vector2(6.5f, 53f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(-2f, 53f), GrassShape.Patch, new Vector2(6f, 3.2f), 2),
            new(new Vector2(-6f, 60f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 3),
            new(new Vector2(3f, 62.5f), GrassShape.Patch, new Vector2(4f, 4f), 3),
        ],
        Obstacles:
        [
            new(new Vector2(-9f, 25f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(9f, 26f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 33.5f), ObstacleKind.Fence, new Vector2(5f, 0.3f)),
            new(new Vector2(8.5f, 40f), ObstacleKind.Rock, new Vector2(1.6f, 1.2f)),
            new(new Vector2(-9f, 41f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-4f, 49f), ObstacleKind.Fence, new Vector2(6f, 0.3f)),
            new(new Vector2(-9f, 53f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(8.5f, 67f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(9f, 62f), ObstacleKind.Rock, new Vector2(1.4f, 1.4f)),
        ],
        Walls: [new(new Vector2(3f, 59f), 6f)],
        Fruit: [new Vector2(-9f, 35f), new Vector2(9.2f, 57.5f), new Vector2(3f, 69.5f)],
        SellMarkers: [new Vector2(-1.5f, 25.5f), new Vector2(-3f, 42f), new Vector2(3f, 56.5f)]);
}
