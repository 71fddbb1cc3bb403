namespace Sward.Desktop.Hosting;

/// <summary>Where the player's saves and logs live.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "Sward";
    public const string PreferencesFileName = "prefs.db";
    public const string LogFileName = "sward.log";

    /// <summary>
    /// The folder to use: <paramref name="overridePath"/> when given; on Linux $XDG_DATA_HOME/Sward (an absolute
    /// value only, as the XDG rules say) or ~/.local/share/Sward; elsewhere the per-user local application data folder.
    /// </summary>
    public static string Resolve(string? overridePath, bool isLinux, Func<string, string?> environment, string localApplicationData)
    {
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFullPath(overridePath);
        if (isLinux)
        {
            string? xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            string? home = environment("HOME");
            if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", AppFolderName);
        }
        return Path.Combine(localApplicationData, AppFolderName);
    }

    /// <summary><see cref="Resolve"/> for this process.</summary>
    public static string ForThisMachine(string? overridePath) => Resolve(overridePath, OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
}
