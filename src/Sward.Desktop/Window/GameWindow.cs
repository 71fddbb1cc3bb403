using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Window;

/// <summary>The one native window: portrait, resizable, paced by a frame-rate cap rather than vertical sync.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Sward";

    private int frameCap;

    private GameWindow()
    {
    }

    /// <param name="fps">Frame-rate cap; 0 lets frames run as fast as they can (benchmarks).</param>
    public static GameWindow Open(int fps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No VSyncHint: frames are paced by the cap so the loop sleeps instead of spinning a core. Always-run: the
        // library would otherwise block a minimized window in its event wait, deaf to quit signals; we sleep ourselves.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowSizing.DefaultWidth, WindowSizing.DefaultHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowSizing.Initial(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (width != WindowSizing.DefaultWidth || height != WindowSizing.DefaultHeight)
        {
            Raylib.SetWindowSize(width, height);
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (Raylib.GetMonitorWidth(monitor) - width) / 2,
                (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
        }
        var window = new GameWindow();
        window.SetFrameCap(fps);
        return window;
    }

    /// <summary>Frames a second from now on; 0 uncaps them.</summary>
    public void SetFrameCap(int fps)
    {
        if (fps == frameCap) return;
        frameCap = fps;
        Raylib.SetTargetFPS(fps);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public WindowPresence Presence => Raylib.IsWindowMinimized() ? WindowPresence.Minimized
        : Raylib.IsWindowFocused() ? WindowPresence.Focused : WindowPresence.Unfocused;

    /// <summary>The framebuffer's size in real pixels (larger than the window's units on high-density screens).</summary>
    public (int Width, int Height) FramebufferSize => (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Framebuffer pixels per window unit, the factor between mouse coordinates and pixels.</summary>
    public Vector2 PixelsPerWindowUnit
    {
        get
        {
            int w = Raylib.GetScreenWidth();
            int h = Raylib.GetScreenHeight();
            var (fw, fh) = FramebufferSize;
            return w <= 0 || h <= 0 ? Vector2.One : new Vector2((float)fw / w, (float)fh / h);
        }
    }

    /// <summary>Full screen as a borderless window covering the monitor, so the desktop's resolution is kept.</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullScreen(bool on)
    {
        if (on != IsFullScreen) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();
}
