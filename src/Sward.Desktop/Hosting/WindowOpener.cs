using Sward.Engine.Logging;
using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>Opens the game window named on the command line (<c>--open</c>), so any window can be looked at directly.</summary>
internal static class WindowOpener
{
    /// <summary>Call after the first frame, which boots the managers.</summary>
    public static void Open(string name)
    {
        Log.Info($"Opening {name} as asked on the command line.");
        GameWindows.Open(name);
    }
}
