namespace Sward.Game.Content;

using Sward.Engine.Assets;
using Sward.Game.Progress;

/// <summary>Every template of the mowing world, with its materials.</summary>
public static class WorldTemplates
{
    public static void Register(AssetStore assets)
    {
        WorldMaterials.Register(assets);
        assets.RegisterTemplate(PlayerTemplate.Path, PlayerTemplate.Build);
        assets.RegisterTemplate(CleanerSkinTemplate.Path, CleanerSkinTemplate.Build);
        assets.RegisterTemplate(EnvTemplates.EnvPath, EnvTemplates.BuildEnv);
        assets.RegisterTemplate(EnvTemplates.RoadPath, EnvTemplates.BuildRoad);
        assets.RegisterTemplate(ShopRootTemplate.Path, ShopRootTemplate.Build);
        foreach (var island in IslandCatalog.Rows) RegisterIsland(assets, island.Template);
    }

    // The layout file is read when the level is first built. A missing or unreadable one fails that load only:
    // the loader logs it and the level is not built.
    private static void RegisterIsland(AssetStore assets, int number) =>
        assets.RegisterTemplate(LevelLayout.TemplatePathOf(number), () => LevelBuilder.Build(LevelLayoutFile.Load(assets, number)));
}
