/*
 * Boots a save whose current island has an unusable template and checks that the failure is logged
 * while the game still reaches its main state with no island built. The player then walks to the
 * map station on the boat, picks level 1 and travels there. Mowing at the end proves that the new
 * island is playable and not merely loaded.
 */
namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>A level whose template cannot be loaded: the game stays on the boat and the map still takes the player on.</summary>
public sealed class MissingLevelTests : AcceptanceTestBase
{
    [Fact]
    public void AnUnreadableLevelTemplateIsLoggedThePlayerStaysOnTheBoatAndTheMapStillTravels()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 2);
        World.Preferences.SetInt("Level_1_STAR_COUNT", 1);
        LocalSave.SetBool(LevelMgr.TIP_MAP, false);
        // Something that is no template where the second island's template belongs.
        World.Assets.Register("Templates/Level/Level2", "damaged");

        BootGame();

        Assert.Contains("Failed Load_UITemplate from Templates/Level/Level2", Captured.Messages(LogLevel.Error));
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Null(LevelMgr.Instance.CurrentLevelGO);
        Assert.True(Player.Trans.Position.Z < 12f, "the character is on the boat");

        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!;
        Assert.True(station.ItemGO.ActiveInHierarchy);
        // Goes up the middle to the station's Z first and then sideways onto it. The results are
        // not checked here, since the open map window below proves the arrival.
        SteerTo(new Vector2(0f, station.Trans.Position.Z), seconds: 4f);
        SteerTo(new Vector2(station.Trans.Position.X, station.Trans.Position.Z), seconds: 4f, near: 0.3f);
        Release();
        Host.RunFor(0.5f);
        Assert.True(MapWindow.Instance is { hasOpen: true }, "the map station opened the map");
        Host.Click("Win_MapWindow/Root/SR/content/Level1/BG/btnDelivery");
        Host.RunFor(2.2f);

        Assert.Equal(1, LevelMgr.Instance.UseLevel);
        Assert.NotNull(LevelMgr.Instance.CurrentLevelGO);
        Assert.True(CollectMgr.Instance.OriginCount > 0);
        Steer(new Vector2(0f, 120f));
        Assert.True(RunUntil(() => Player.GetCollectCount() > 0, 6f), "mowing again on the first island");
    }
}
