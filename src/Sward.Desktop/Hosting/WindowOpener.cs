using System.Reflection;
using Sward.Engine.Logging;
using Sward.Game;

namespace Sward.Desktop.Hosting;

/// <summary>
/// Opens a game window named by its class on the command line, so any window can be looked at directly. Only
/// window classes of the game are accepted; the name is never used for anything but that lookup.
/// </summary>
internal static class WindowOpener
{
    private static readonly MethodInfo openWindow =
        typeof(WindowMgr).GetMethod(nameof(WindowMgr.OpenWindow), Type.EmptyTypes)!;

    private static readonly Dictionary<string, Type> windows =
        typeof(BaseWindow).Assembly.GetTypes().Where(IsWindow).ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>The class names of every window the game has, sorted.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. windows.Keys.Order(StringComparer.Ordinal)];

    public static bool IsKnown(string name) => Find(name) != null;

    /// <summary>Opens the window through the window manager, as a player's tap would.</summary>
    public static void Open(string name)
    {
        var type = Find(name);
        if (type == null)
        {
            Log.Error($"--open: no window class '{name}'.");
            return;
        }
        Log.Info($"Opening {name} as asked on the command line.");
        openWindow.MakeGenericMethod(type).Invoke(WindowMgr.Instance, null);
    }

    private static Type? Find(string name) => windows.GetValueOrDefault(name);

    private static bool IsWindow(Type type) => type.IsSubclassOf(typeof(BaseWindow)) && !type.IsAbstract && type.IsPublic;
}
