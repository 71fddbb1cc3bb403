namespace Sward.Game.Content;

using Sward.Engine.Assets;

/// <summary>Registers the UI root, the shared UI templates and the basic windows under their asset paths.</summary>
public static class UiTemplates
{
    /// <summary>Where the UI root of the first scene is built from.</summary>
    public const string UIRootPath = UIRoot.Path;

    public static void Register(AssetStore assets)
    {
        assets.RegisterTemplate(UIRoot.Path, UIRoot.Build);
        assets.RegisterTemplate(WindowClose.Path, WindowClose.Build);
        assets.RegisterTemplate(WindowMask.Path, WindowMask.Build);
        assets.RegisterTemplate(Win_LoadingWindow.Path, Win_LoadingWindow.Build);
        assets.RegisterTemplate(Win_MainWindow.Path, Win_MainWindow.Build);
        assets.RegisterTemplate(Win_BattleWindow.Path, Win_BattleWindow.Build);
        assets.RegisterTemplate(Win_PauseWindow.Path, Win_PauseWindow.Build);
        assets.RegisterTemplate(Win_GameOverWindow.Path, Win_GameOverWindow.Build);
        assets.RegisterTemplate(Win_SettingWindow.Path, Win_SettingWindow.Build);
        assets.RegisterTemplate(Win_TipWindow.Path, Win_TipWindow.Build);
    }
}
