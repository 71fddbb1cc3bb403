namespace Sward.Game.Content;

using System.Numerics;

/// <summary>The first island: soft grass near the gangway, medium and hard grass further on, a sell point by the gangway and one halfway up.</summary>
public static class Level1
{
    // 1019 items (586 soft, 333 medium, 100 hard): 26 loads of a 40-item basket (the starting basket of 10 grows after a few sales), the first star after 13.
    // The starting blade (power 40) cuts soft grass at full pace, about 3 s a load, and medium and hard grass at a
    // third of it; a load walks 2 to 3 s to a sell point, which then rests 8 s. So a load takes about 10 s: the
    // first star comes after 2 to 3 minutes, the whole island after about 5.
    public static readonly LevelLayout Layout = new(
        Number: 1,
        Length: 48f,
        Width: 22f,
        Grass:
        [
            new(new Vector2(-5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(0f, 24f), GrassShape.Patch, new Vector2(3.2f, 4f), 1),
            new(new Vector2(5f, 22f), GrassShape.Patch, new Vector2(4f, 4f), 1),
            new(new Vector2(-5f, 30f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 1),
            new(new Vector2(5f, 30f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 1),
            new(new Vector2(0f, 36f), GrassShape.Patch, new Vector2(6f, 3.2f), 1),
            new(new Vector2(-6f, 42f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(6f, 42f), GrassShape.Row, new Vector2(1.6f, 8f), 2),
            new(new Vector2(0f, 48f), GrassShape.Patch, new Vector2(5f, 4f), 2),
            new(new Vector2(-4f, 56f), GrassShape.Ring, new Vector2(4.4f, 4.4f), 2),
            new(new Vector2(4f, 56f), GrassShape.Patch, new Vector2(4f, 4f), 3),
        ],
        Obstacles:
        [
            new(new Vector2(-8.5f, 26f), ObstacleKind.Rock, new Vector2(1.6f, 1.6f)),
            new(new Vector2(8.5f, 34f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(-2.5f, 45f), ObstacleKind.Rock, new Vector2(1.6f, 1.2f)),
            new(new Vector2(8f, 50f), ObstacleKind.Tree, new Vector2(1.2f, 1.2f)),
            new(new Vector2(0f, 60f), ObstacleKind.Fence, new Vector2(8f, 0.3f)),
        ],
        Walls: [new(new Vector2(-7f, 61.5f), 5f)],
        Fruit: [new Vector2(-9f, 38f), new Vector2(9f, 44f), new Vector2(0f, 53f)],
        SellMarkers: [new Vector2(-8f, 19f), new Vector2(0f, 40.5f)]);
}
