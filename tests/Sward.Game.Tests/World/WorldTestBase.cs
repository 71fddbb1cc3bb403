namespace Sward.Game.Tests.World;

using Sward.Engine.Assets;
using Sward.Game.Content;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>The booted game on the first island, optionally with another layout in its place, for the world's rules one by one.</summary>
public abstract class WorldTestBase() : GameTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    protected static PlayerItemView Player => PlayerMgr.Instance.ItemView!;

    protected void Boot(LevelLayout? layout = null)
    {
        GameEntry.Boot(Host.World);
        if (layout != null) Sward.Engine.Core.World.Assets.RegisterTemplate(LevelLayout.TemplatePathOf(1), () => LevelBuilder.Build(layout));
        Host.Step();
        // The loading window covers the control area while it fades out.
        Host.RunFor(0.4f);
    }

    /// <summary>The grass items of the built level, tool by tool, in key order.</summary>
    protected static List<CollectProxy> FieldItems()
    {
        var items = new List<CollectProxy>();
        var root = LevelMgr.Instance.GarbageRoot!.Transform;
        for (int t = 0; t < root.ChildCount; t++) items.AddRange(root.GetChild(t).SceneObject.GetComponent<CreateRubbishTool>()!.CollectList);
        return items;
    }

    /// <summary>The first island's layout as shipped.</summary>
    protected static LevelLayout FirstIsland() => LevelLayoutFile.Load(Sward.Engine.Core.World.Assets, 1);

    /// <summary>A level with one patch of <paramref name="count"/> items of one grass level, far from the gangway.</summary>
    protected static LevelLayout OnePatch(int across, int along, int grassLevel = 1) => FirstIsland() with
    {
        Grass = [new GrassPatch(new System.Numerics.Vector2(0f, 50f), GrassShape.Patch,
            new System.Numerics.Vector2(across * LevelLayout.ItemSpacing, along * LevelLayout.ItemSpacing), grassLevel)],
    };
}
