using System.Globalization;

namespace Sward.Engine.Storage;

/// <summary>
/// Moves a database file we cannot use out of the way, together with its WAL side files, under a time-stamped name.
/// The player's bytes are kept so they can be looked at or recovered; nothing is ever deleted.
/// </summary>
internal static class DamagedFileQuarantine
{
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm"];

    /// <summary>Renames <paramref name="path"/> and its side files; returns the new name of the main file.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string target = FreeName(path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        File.Move(path, target);
        foreach (string suffix in SideFileSuffixes)
        {
            // Left behind, the side files would be paired with the fresh file.
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    // Two damaged files in the same second must not overwrite each other.
    private static string FreeName(string candidate)
    {
        string name = candidate;
        for (int n = 1; Exists(name); n++) name = candidate + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static bool Exists(string name)
    {
        if (File.Exists(name)) return true;
        foreach (string suffix in SideFileSuffixes)
            if (File.Exists(name + suffix)) return true;
        return false;
    }
}
