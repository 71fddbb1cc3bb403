namespace Sward.Game.Hosting;

using Sward.Game.Data;

/// <summary>What the player's settings ask of the host's window.</summary>
public static class GameDisplay
{
    public static WindowMode WantedMode => SettingsMgr.Instance.FullScreen ? WindowMode.FullScreen : WindowMode.Windowed;

    /// <summary>The player's battery saver: a lower frame cap while the window has the focus.</summary>
    public static bool BatterySaver => SettingsMgr.Instance.BatterySaver;

    /// <summary>Through the setting, so the settings window shows it and the next start keeps it.</summary>
    public static void ToggleFullScreen() => SettingsMgr.Instance.FullScreen = !SettingsMgr.Instance.FullScreen;
}
