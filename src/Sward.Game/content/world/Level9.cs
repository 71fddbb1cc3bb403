namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The ninth island, the longest: a gate, an orchard, a slalom, a staggered gate and walls in turn, mostly hard grass towards the far end.</summary>
public static class Level9
{
    // 2080 items (402 soft, 678 medium, 1000 hard), about 8% more than the island before: 52 loads of a
    // 40-item basket (a few upgrades in), the first star after 27. On level 9 the three grass levels want blade power 280, 300 and 320,
    // and 30 more each time the island comes round (levels 18, 27). No grass lies more than 21 units
    // from a sell point, counting the boat.
    public static readonly LevelLayout Layout = new(
        Number: 9,
        Length: 120f,
        Width: 30f,
        Grass:
        [
            new(new Vector2(-6f, 22f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(6f, 22f), GrassShape.Patch, new Vector2(4.8f, 4f), 1),
            new(new Vector2(0f, 27f), GrassShape.Ring, new Vector2(3.6f, 3.6f), 1),
            new(new Vector2(-7f, 43f), GrassShape.Row, new Vector2(2.4f, 10f), 1),
            new(new Vector2(0f, 43f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(7f, 43f), GrassShape.Row, new Vector2(2.4f, 10f), 2),
            new(new Vector2(-6f, 61f), GrassShape.Patch, new Vector2(4.8f, 4.8f), 2),
            new(new Vector2(6f, 69f), GrassShape.Patch, new Vector2(4.8f, 4.8f), 2),
            new(new Vector2(12f, 61f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(-12f, 69f), GrassShape.Row, new Vector2(1.6f, 8f), 3),
            new(new Vector2(-8f, 88f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 3),
            new(new Vector2(8f, 88f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 2),
            new(new Vector2(0f, 95f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(-7f, 107f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(7f, 107f), GrassShape.Patch, new Vector2(4.8f, 4f), 3),
            new(new Vector2(0f, 116f), GrassShape.Ring, new Vector2(5.2f, 5.2f), 3),
            new(new Vector2(-8f, 123f), GrassShape.Row, new Vector2(2.4f, 10f), 3),
            new(new Vector2(8f, 123f), GrassShape.Row, new Vector2(2.4f, 10f), 3),
            new(new Vector2(0f, 131f), GrassShape.Patch, new Vector2(6f, 3.2f), 3),
        ],
        Obstacles:
        [
            new(new Vector2(-8.5f, 32f), ObstacleKind.Fence, new Vector2(12f, 0.3f)),
            new(new Vector2(8.5f, 32f), ObstacleKind.Fence, new Vector2(12f, 0.3f)),
            new(new Vector2(-2.5f, 32f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(2.5f, 32f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3.5f, 36f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(3.5f, 36f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-10.5f, 36f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(10.5f, 36f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3.5f, 50f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(3.5f, 50f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-10.5f, 50f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(10.5f, 50f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-11.75f, 54f), ObstacleKind.Fence, new Vector2(5.5f, 0.3f)),
            new(new Vector2(4.75f, 54f), ObstacleKind.Fence, new Vector2(19.5f, 0.3f)),
            new(new Vector2(-9f, 54f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-5f, 54f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(5f, 61f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(-5f, 69f), ObstacleKind.Rock, new Vector2(3.2f, 2.4f)),
            new(new Vector2(13f, 75f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-3.25f, 78f), ObstacleKind.Fence, new Vector2(22.5f, 0.3f)),
            new(new Vector2(13.25f, 78f), ObstacleKind.Fence, new Vector2(2.5f, 0.3f)),
            new(new Vector2(8f, 78f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(12f, 78f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 86f), ObstacleKind.Rock, new Vector2(2.2f, 2f)),
            new(new Vector2(-13f, 96f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(13f, 98f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-13f, 116f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(13f, 115f), ObstacleKind.Rock, new Vector2(1.8f, 1.6f)),
            new(new Vector2(-12.5f, 132f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(12.5f, 131f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
        ],
        Walls: [new(new Vector2(-7f, 103.5f), 7f), new(new Vector2(7f, 103.5f), 7f)],
        Fruit: [new Vector2(-13f, 26f), new Vector2(13f, 26f), new Vector2(-13f, 44f), new Vector2(13f, 44f), new Vector2(0f, 75f), new Vector2(-4f, 82f), new Vector2(0f, 102f), new Vector2(0f, 135f)],
        SellMarkers: [new Vector2(6f, 51f), new Vector2(-1.5f, 80.5f), new Vector2(6f, 114.5f)]);
}
