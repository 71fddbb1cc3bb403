using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Sward.Engine.Logging;

namespace Sward.Desktop.Hosting;

/// <summary>
/// A text file a player can send after a crash or a failed start: the version, the system, the error and the last
/// log lines. Paths are written relative to the home folder and the user's name is left out.
/// </summary>
internal static class CrashReport
{
    public const int LogLinesKept = 200;

    /// <summary>Writes crash-&lt;time&gt;.txt in <paramref name="dataFolder"/>; returns its path, or null when it cannot.</summary>
    public static string? Write(string dataFolder, Exception error, IReadOnlyList<LogLine> recentLines, DateTime utcNow)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            string name = "crash-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt";
            string path = Path.Combine(dataFolder, name);
            File.WriteAllText(path, Compose(error, recentLines, utcNow), Encoding.UTF8);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The crash report could not be written: " + e.Message);
            return null;
        }
    }

    public static string Compose(Exception error, IReadOnlyList<LogLine> recentLines, DateTime utcNow)
    {
        var text = new StringBuilder();
        text.AppendLine("Sward crash report");
        text.AppendLine("Version: " + GameVersion.Text);
        text.AppendLine("Time (UTC): " + utcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(Private.Scrub(error.ToString()));
        text.AppendLine();
        int first = Math.Max(0, recentLines.Count - LogLinesKept);
        text.AppendLine($"Last {recentLines.Count - first} log lines:");
        for (int i = first; i < recentLines.Count; i++)
            text.Append(LevelLetter(recentLines[i].Level)).Append(' ').AppendLine(Private.Scrub(recentLines[i].Message));
        return text.ToString();
    }

    private static char LevelLetter(LogLevel level) => level switch
    {
        LogLevel.Error => 'E',
        LogLevel.Warning => 'W',
        _ => 'I',
    };

    /// <summary>What must not leave the machine in a report: the home folder's path and the user's name.</summary>
    internal static class Private
    {
        public static string Scrub(string text) => Scrub(text, HomeFolder(), Environment.UserName);

        public static string Scrub(string text, string? home, string? userName)
        {
            if (!string.IsNullOrEmpty(home) && home.Length > 1)
                text = text.Replace(home.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar), "~", StringComparison.Ordinal);
            // Paths outside the home folder can still carry the name (/tmp/alice-..., D:\Users\alice); only a path
            // segment is touched, so a name that is also a word elsewhere in the log stays readable.
            if (!string.IsNullOrEmpty(userName) && userName.Length > 1)
                text = Regex.Replace(text, @"(?<=[/\\])" + Regex.Escape(userName) + @"(?![\p{L}\p{N}])", "<user>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
            return text;
        }

        private static string? HomeFolder()
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return string.IsNullOrEmpty(home) ? Environment.GetEnvironmentVariable("HOME") : home;
        }
    }
}
