/*
 * Checks that the booted game keeps running on incomplete content, each test registering its
 * faulty template after the boot but before the first step, so that the first frame already meets
 * it.
 */
namespace Sward.Game.Tests.World;

using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.World;

public sealed class BadContentTests : WorldTestBase
{
    [Fact]
    public void ACutterWithoutShapesIsLoggedAndTheCharacterStillWalksAndCuts()
    {
        Sward.Game.Hosting.GameEntry.Boot(Host.World);
        Sward.Engine.Core.World.Assets.RegisterTemplate(CleanerSkinTemplate.Path, () => new SceneObject("CleanerSkin"));
        Host.Step();
        Host.RunFor(0.4f);
        Assert.Contains("CollectGO is null!", Captured.Messages(LogLevel.Error));

        Player.OnEnAction(FieldItems()[0].SceneObject);
        Host.RunFor(0.6f);
        Assert.Equal(1, Player.GetCollectCount());
        // The sale stops with an error and the count stays at 1: a failed sale must not cost the
        // character its item.
        PlayerMgr.Instance.TrySell(5, Player.Trans, null);
        Assert.Contains("moveClear is null!", Captured.Messages(LogLevel.Error));
        Assert.Equal(1, Player.GetCollectCount());

        Player.SetDir(0f, 0f);
        float z = Player.Trans.Position.Z;
        Host.RunFor(0.3f);
        Assert.True(Player.Trans.Position.Z > z);
    }

    [Fact]
    public void ALevelWithoutGrassAnnouncesNoFill()
    {
        int announced = 0;
        void Count(object[] _) => announced++;
        Sward.Game.Hosting.GameEntry.Boot(Host.World);
        // Subscribed before the first step, so an announcement made during that frame is counted
        // too.
        Send.RegisterMsg(SendType.CollectCountChange, Count);
        Sward.Engine.Core.World.Assets.RegisterTemplate(LevelLayout.TemplatePathOf(1), () => LevelBuilder.Build(FirstIsland() with { Grass = [] }));
        Host.Step();
        Assert.Equal(0, CollectMgr.Instance.OriginCount);
        Assert.Equal(0, announced);
        // With 0 items a plain quotient would be 0/0, which is NaN and would fail this check.
        Assert.Equal(0f, CollectMgr.Instance.GetCollectFill());
    }
}
