/*
 * Places the character, or calls a trigger's exit handler, and checks how nearby objects react:
 * grass colliders, the bonus message, a wall's material and the trailing cutter. Positions are set
 * directly instead of walked, which allows distances just on either side of a threshold. Most
 * reactions are read after the host has stepped, since they follow from per-frame checks.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.World;

public sealed class TriggerTests : WorldTestBase
{
    /// <summary>
    /// The limit itself counts as near: 11 shows the grass, 11.01 does not.
    /// </summary>
    [Theory]
    [InlineData(11f, true)]
    [InlineData(11.01f, false)]
    public void AToolsGrassIsTouchableOnlyWithin11UnitsAlongZ(float distance, bool shown)
    {
        Boot();
        var tool = LevelMgr.Instance.GarbageRoot!.Transform.GetChild(0).SceneObject.GetComponent<CreateRubbishTool>()!;
        float toolZ = tool.Transform.Position.Z;
        // Standing 30 units off to the side shows that distance along X plays no part.
        Player.Trans.Position = new Vector3(30f, 0f, toolZ - distance);
        Host.Step();
        Assert.Equal(shown, tool.isShow);
        Assert.Equal(shown, tool.CollectList[0].m_collider!.Enabled);
    }

    [Theory]
    [InlineData(15.1f, 1)]
    [InlineData(15.3f, 0)]
    public void LeavingTheGangwayHidesTheBonusOnlyOnTheWayBack(float z, int hides)
    {
        Boot();
        int hidden = 0;
        void Count(object[] _) => hidden++;
        Send.RegisterMsg(SendType.HidePropBonus, Count);
        var bridge = BoatMgr.Instance.BoatTR!.SceneObject.GetComponentInChildren<BridgeProxy>()!;
        Player.Trans.Position = new Vector3(0f, 0f, z);
        // The handler is called directly, so only the character's Z decides: 15.1 sends one hide
        // message, 15.3 none.
        bridge.triggerProxy!.ExitAction!(Player.ItemGO);
        Assert.Equal(hides, hidden);
    }

    [Fact]
    public void AWallTurnsSeeThroughWhileSomethingIsBehindIt()
    {
        Boot();
        var wall = LevelMgr.Instance.CurrentLevelGO!.GetComponentInChildren<WallCheckProxy>()!;
        Host.Step();
        Player.Trans.Position = wall.Transform.Position with { Y = 0f };
        Host.StepFrames(3);
        Assert.Same(wall.matWallT, wall.wallList[0].SharedMaterial);
        Player.Trans.Position = new Vector3(0f, 0f, 5.5f);
        Host.StepFrames(3);
        Assert.Same(wall.matWall, wall.wallList[0].SharedMaterial);
    }

    [Fact]
    public void TheCutterCatchesUpOnlyOnceItFallsBehind()
    {
        Boot();
        var cutter = Player.moveClearProxy!;
        var start = cutter.Transform.Position;
        Player.Trans.Position += new Vector3(0f, 0f, 0.3f);
        Host.RunFor(0.5f);
        Assert.Equal(start, cutter.Transform.Position);
        // Adds to the 0.3 units already lagging, which left the cutter still; at 1.3 it must close
        // the gap.
        Player.Trans.Position += new Vector3(0f, 0f, 1f);
        Host.RunFor(0.6f);
        Assert.True(Vector3.Distance(cutter.Transform.Position, Player.ClearRootTR!.Position) < 0.05f);
    }
}
