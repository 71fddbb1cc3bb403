namespace Sward.Game.Content;

using Sward.Engine.Assets;

/// <summary>Registers the windows of the simulated ad network.</summary>
public static class SdkBundleTemplates
{
    public static void Register(AssetStore assets)
    {
        assets.RegisterTemplate(Win_AdCardWindow.Path, Win_AdCardWindow.Build);
        assets.RegisterTemplate(Win_AdBannerWindow.Path, Win_AdBannerWindow.Build);
    }
}
