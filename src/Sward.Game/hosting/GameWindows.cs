namespace Sward.Game.Hosting;

using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.UI;

/// <summary>
/// The game's windows by class name, for a host that opens one directly (a command line, a bench). Only window
/// classes of the game are accepted; a name is never used for anything but that lookup.
/// </summary>
public static class GameWindows
{
    private static readonly string[] names =
        [.. typeof(BaseWindow).Assembly.GetTypes().Where(IsWindow).Select(t => t.Name).Order(StringComparer.Ordinal)];

    /// <summary>The class names of every window the game has, sorted.</summary>
    public static IReadOnlyList<string> Names => names;

    public static bool IsKnown(string name) => Array.BinarySearch(names, name, StringComparer.Ordinal) >= 0;

    /// <summary>Opens the window through the window manager, as a player's tap would; call after the first frame.</summary>
    public static void Open(string name)
    {
        if (!IsKnown(name))
        {
            Log.Error($"No window class '{name}' to open.");
            return;
        }
        WindowMgr.Instance.OpenWindow(name);
    }

    public static void Close(string name)
    {
        if (IsKnown(name)) WindowMgr.Instance.CloseWindow(name);
    }

    /// <summary>The scene object of the named window while it is open; null otherwise.</summary>
    public static SceneObject? FindOpen(string name)
    {
        var manager = WindowMgr.Instance;
        if (!manager.openList.Contains(name)) return null;
        return manager.allList.GetValueOrDefault(name)?.SceneObject;
    }

    private static bool IsWindow(Type type) => type.IsSubclassOf(typeof(BaseWindow)) && !type.IsAbstract && type.IsPublic;
}
