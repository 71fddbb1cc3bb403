namespace Sward.Game.Content;

using Sward.Engine.Assets;
using Sward.Engine.Scenes;

/// <summary>Every template and scene the game builds by code, registered under its asset path or scene name.</summary>
public static class ContentCatalog
{
    public static void Register(AssetStore assets, SceneManager scenes)
    {
        UiTemplates.Register(assets);
        MetaTemplates.Register(assets);
        ProgressUiTemplates.Register(assets);
        PropTemplates.Register(assets);
        assets.RegisterTemplate(FX_UP.Path, FX_UP.Build);
        assets.RegisterTemplate(FxFly.Path, FxFly.Build);
        assets.RegisterTemplate(SellGold.Path, SellGold.Build);
        ProgressContent.Register(assets);
        WorldTemplates.Register(assets);
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
        SdkBundleTemplates.Register(assets);
    }
}
