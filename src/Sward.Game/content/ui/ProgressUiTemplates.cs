namespace Sward.Game.Content;

using Sward.Engine.Assets;

/// <summary>Registers the upgrade, prop and guide windows under their asset paths.</summary>
public static class ProgressUiTemplates
{
    public static void Register(AssetStore assets)
    {
        assets.RegisterTemplate(Win_UpgradeWindow.Path, Win_UpgradeWindow.Build);
        assets.RegisterTemplate(Win_PropWindow.Path, Win_PropWindow.Build);
        assets.RegisterTemplate(Win_GuideWindow.Path, Win_GuideWindow.Build);
    }
}
