using System.Reflection;

namespace Sward.Desktop.Hosting;

/// <summary>The version the build was stamped with; it is set once, in Directory.Build.props.</summary>
internal static class GameVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        string? informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return typeof(GameVersion).Assembly.GetName().Version?.ToString() ?? "unknown";
        // The build adds "+<commit>"; players and packages want the plain number.
        int plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}
