namespace Sward.Game.Content;

using Sward.Engine.Assets;
using Sward.Game.Progress;

/// <summary>Every template of the mowing world, with its materials.</summary>
public static class WorldTemplates
{
    /// <summary>The island layouts in template order, from the island list.</summary>
    public static readonly LevelLayout[] Levels = IslandLayouts();

    public static void Register(AssetStore assets)
    {
        WorldMaterials.Register(assets);
        assets.RegisterTemplate(PlayerTemplate.Path, PlayerTemplate.Build);
        assets.RegisterTemplate(CleanerSkinTemplate.Path, CleanerSkinTemplate.Build);
        assets.RegisterTemplate(EnvTemplates.EnvPath, EnvTemplates.BuildEnv);
        assets.RegisterTemplate(EnvTemplates.RoadPath, EnvTemplates.BuildRoad);
        assets.RegisterTemplate(ShopRootTemplate.Path, ShopRootTemplate.Build);
        foreach (var layout in Levels) assets.RegisterTemplate(layout.TemplatePath, () => LevelBuilder.Build(layout));
    }

    private static LevelLayout[] IslandLayouts()
    {
        var layouts = new LevelLayout[IslandCatalog.Count];
        for (int i = 0; i < layouts.Length; i++) layouts[i] = IslandCatalog.Rows[i].Layout;
        return layouts;
    }
}
