using Sward.Engine.Assets;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>Every template and scene the game builds by code, registered under its asset path or scene name.</summary>
public static class ContentCatalog
{
    public static void Register(AssetStore assets, SceneManager scenes)
    {
        UiTemplates.Register(assets);
        assets.RegisterTemplate(FX_UP.Path, FX_UP.Build);
        WorldTemplates.Register(assets);
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
    }
}
