namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Game.Progress;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// The largest field the world is measured on: a long island packed with grass of all three levels, the way the
/// last levels are, with no obstacles in the mower's lanes.
/// </summary>
public static class BenchField
{
    public const float Length = 120f;
    public const float Width = 24f;

    /// <summary>Puts the field in the first level's place; call after the game's content is registered, before its first frame.</summary>
    public static void ReplaceFirstLevel(AssetStore assets) =>
        assets.RegisterTemplate(LevelLayout.TemplatePathOf(1), () => LevelBuilder.Build(Layout()));

    public static LevelLayout Layout()
    {
        var grass = new List<GrassPatch>();
        for (float z = LevelLayout.StartZ + 4f; z < LevelLayout.StartZ + Length - 2f; z += 4.4f)
            for (float x = -9.6f; x <= 9.6f; x += 4.8f)
                grass.Add(new GrassPatch(new Vector2(x, z), GrassShape.Patch, new Vector2(4.4f, 4.4f), 1 + (int)(z / 30f) % 3));
        return new LevelLayout(1, Length, Width, grass, Obstacles: [], Walls: [], Fruit: [], SellMarkers: []);
    }

    private const float LaneWidth = 1.3f;
    private const float FirstLaneX = -11f;

    /// <summary>Puts the character at the start of the first lane, walking up it, with a basket that never fills.</summary>
    public static void StartMowing(PlayerItemView player)
    {
        // Four grants: the longest a bonus can run.
        for (int i = 0; i < 4; i++) PropMgr.Instance.PropDic[PropType.Basket].Reward();
        player.Trans.Position = new Vector3(FirstLaneX, 0f, LevelLayout.StartZ + 1f);
        player.SetDir(0f, 0f);
    }

    /// <summary>Up one lane and down the next, one swath over each time, and back to the first lane past the far side.</summary>
    public static void SteerLanes(PlayerItemView player)
    {
        if (PropWindow.Instance is { hasOpen: true })
        {
            // A prop dropped in the lane stops the walk with its window: wave it away and walk on, as a player would.
            WindowMgr.Instance.CloseWindow<PropWindow>();
            player.SetDir(player.Trans.EulerAngles.Y, 0f);
            return;
        }
        var p = player.Trans.Position;
        bool goingUp = player.Trans.EulerAngles.Y is < 90f or > 270f;
        bool atEnd = goingUp ? p.Z > LevelLayout.StartZ + Length - 4f : p.Z < LevelLayout.StartZ + 3f;
        if (!atEnd || player.rotateTW.IsActive) return;
        float laneX = p.X + LaneWidth > Width / 2f - 1f ? FirstLaneX : p.X + LaneWidth;
        player.Trans.Position = new Vector3(laneX, 0f, p.Z);
        player.SetDir(goingUp ? 180f : 0f, 0f);
    }
}
