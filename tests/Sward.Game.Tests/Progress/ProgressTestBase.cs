namespace Sward.Game.Tests.Progress;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.Tests.Data;
using Sward.Game.World;

/// <summary>
/// The booted game on the island fixture, with a wall clock that stands still until a test moves it, an upgrade
/// table whose mower carries 20 and whose machine starts at speed 400, and a walker tagged "Player" that
/// enters and leaves stations through the physics like the character does.
/// </summary>
public abstract class ProgressTestBase : GameTestBase
{
    protected static readonly DateTimeOffset Start = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private const string UpgradeTable =
        "UpgradeID|UpgradeType|Des|AttributeType|MaxLevel|BaseValue|AddValue|BaseCost|AddCost";

    private SceneObject? walker;

    protected ProgressTestBase() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
    {
        Host.SetWallClock(Start);
        TableText.ClearRegistries();
    }

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    protected static LevelMgr Levels => LevelMgr.Instance;

    protected static LevelInfo Level(int id) => LevelMgr.Instance.LevelInfoDic[id];

    /// <summary>Boots the game as a start of the app does; stored values set before this are what it reads.</summary>
    protected void Boot()
    {
        GameEntry.Boot(Host.World);
        IslandFixture.Register(World.Assets);
        World.Assets.Register("refdata/upgrade", new TextAsset("upgrade", TableText.Of(
            UpgradeTable,
            "1000|GrassCutter|Blades|Power|12|40|30|40|420",
            "2001|Mower|Basket|Capacity|30|20|10|40|300",
            "2002|Mower|Shoes|Speed|20|410|15|40|200",
            "3001|Machine|Press|Speed|7|400|400|150|600")));
        Host.Step();
    }

    /// <summary>Machine speed 400 + 400 × level, the way a bought upgrade is stored.</summary>
    protected static void StoreMachineLevel(int level) => World.Preferences.SetInt("Upgrade_3001", level);

    /// <summary>The character with <paramref name="count"/> items on its machine.</summary>
    protected static PlayerItemView Carry(int count)
    {
        if (PlayerMgr.Instance.ItemView == null) PlayerMgr.Instance.Init();
        var player = PlayerMgr.Instance.ItemView!;
        for (int i = player.GetCollectCount(); i < count; i++)
        {
            var item = new SceneObject("carried" + i).AddComponent<CollectProxy>();
            item.collectKey = "carried_" + i;
            var view = new CollectWoolView();
            view.SetDataCollected(item);
            player.AddSaveCollect(view);
        }
        return player;
    }

    protected static int Carried => PlayerMgr.Instance.ItemView!.GetCollectCount();

    /// <summary>Puts the walker at <paramref name="position"/>; its trigger contacts come with the next physics step.</summary>
    protected void WalkTo(Vector3 position)
    {
        if (walker == null)
        {
            walker = new SceneObject("Walker") { Tag = BoatShopItemView.PlayerTag };
            var body = walker.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.6f, 1.8f, 0.6f);
            body.Center = new Vector3(0f, 0.9f, 0f);
        }
        walker.Transform.Position = position;
    }

    protected void WalkInto(Transform station)
    {
        WalkTo(station.Position);
        Host.Step();
    }

    protected void WalkAway()
    {
        WalkTo(new Vector3(0f, 0f, -500f));
        Host.Step();
    }

    protected static MapSellView SellPoint(int sellID) =>
        LevelMgr.Instance.mapSellViewList.First(v => v.State == ItemState.InUse && v.LevelID == LevelMgr.Instance.UseLevel && v.SellID == sellID);

    /// <summary>Announces the cleared fraction of the current level the way the grass does.</summary>
    protected static void Cleared(float fraction) => Send.SendMsg(SendType.CollectCountChange, [0, fraction]);

    protected static long Now => World.Clock.UnixSeconds;
}
