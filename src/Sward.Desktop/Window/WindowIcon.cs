using Raylib_cs;
using Sward.Desktop.Assets;

namespace Sward.Desktop.Window;

/// <summary>The game's icon on the window's title bar and task bar, read from the assets beside the binary.</summary>
internal static class WindowIcon
{
    public const string RelativePath = "assets/AppIcon/sward.png";

    public static void Apply()
    {
        string path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        // A missing icon is cosmetic: the window keeps the system's default one.
        if (!File.Exists(path)) return;
        if (NativeFileCheck.PngFault(path) is string fault)
        {
            Sward.Engine.Logging.Log.Warning($"Window icon '{path}' could not be loaded ({fault}); the system's own is shown.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
