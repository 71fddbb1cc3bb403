using Raylib_cs;
using Sward.Desktop.Diagnostics;
using Sward.Desktop.Rendering;
using Sward.Desktop.Window;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Storage;

namespace Sward.Desktop.Bench;

/// <summary>
/// A fresh world in an uncapped window with the frame renderer, logging to the console, as every window bench
/// starts; <see cref="Quit"/> ends the world before the bench prints its figures, disposing lets the window go.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly ConsoleSink console = new();
    private readonly GameWindow window;
    private readonly PixelRect viewport;
    private bool quit;

    public BenchWindow()
    {
        Log.AddSink(console);
        string assetFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        World = new World(new AssetStore(assetFolder), PreferenceStore.InMemory(), Path.GetTempPath());
        World.MakeCurrent();
        window = GameWindow.Open(fps: 0);
        Renderer = new FrameRenderer(assetFolder);
        (Width, Height) = window.FramebufferSize;
        viewport = new PixelRect(0, 0, Width, Height);
        World.Screen.Resize(Width, Height);
    }

    public World World { get; }
    public FrameRenderer Renderer { get; }
    public int Width { get; }
    public int Height { get; }
    public bool CloseRequested => window.CloseRequested;

    public void Frame(float seconds)
    {
        World.RunFrame(seconds);
        Draw();
    }

    /// <summary>Draws and presents the world as it stands, saving the picture first when a path is given.</summary>
    public void Draw(string? screenshotPath = null)
    {
        Raylib.BeginDrawing();
        Renderer.Draw(viewport);
        if (screenshotPath != null) ScreenCapture.SavePng(screenshotPath);
        Raylib.EndDrawing();
    }

    public void Quit()
    {
        if (quit) return;
        quit = true;
        World.Quit();
        Log.RemoveSink(console);
    }

    public void Dispose()
    {
        Quit();
        World.Preferences.Dispose();
        World.Release();
        Renderer.Dispose();
        window.Dispose();
    }
}
