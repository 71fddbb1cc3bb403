/*
 * Connects template paths to the methods that build them, after registering the shared materials,
 * so the asset store can serve the player, the shop, the surroundings and the islands by path.
 */
using Sward.Engine.Assets;

namespace Sward.Game.Content;

/// <summary>Every template of the mowing world, with its materials.</summary>
public static class WorldTemplates
{
    /// <summary>The islands; the level manager picks one by number.</summary>
    public static readonly LevelLayout[] Levels = [Level1.Layout, Level2.Layout, Level3.Layout, Level4.Layout, Level5.Layout, Level6.Layout, Level7.Layout, Level8.Layout, Level9.Layout];

    public static void Register(AssetStore assets)
    {
        WorldMaterials.Register(assets);
        assets.RegisterTemplate(PlayerTemplate.Path, PlayerTemplate.Build);
        assets.RegisterTemplate(CleanerSkinTemplate.Path, CleanerSkinTemplate.Build);
        assets.RegisterTemplate(EnvTemplates.EnvPath, EnvTemplates.BuildEnv);
        assets.RegisterTemplate(EnvTemplates.RoadPath, EnvTemplates.BuildRoad);
        assets.RegisterTemplate(ShopRootTemplate.Path, ShopRootTemplate.Build);
        // The loop variable is new on each pass, so every lambda keeps its own layout rather than
        // the last one.
        foreach (var layout in Levels) assets.RegisterTemplate(layout.TemplatePath, () => LevelBuilder.Build(layout));
    }
}
