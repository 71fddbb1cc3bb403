using System.Diagnostics;
using Raylib_cs;
using Sward.Desktop.Diagnostics;
using Sward.Desktop.Rendering;
using Sward.Desktop.Window;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Storage;
using Sward.Game.Hosting;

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
        // Benches time drawing, not loading: everything the game loads over its first frames is loaded now.
        while (Renderer.LoadAhead()) { }
        (Width, Height) = window.FramebufferSize;
        viewport = new PixelRect(0, 0, Width, Height);
        World.Screen.Resize(Width, Height);
    }

    public World World { get; }
    public FrameRenderer Renderer { get; }
    public int Width { get; }
    public int Height { get; }
    public bool CloseRequested => window.CloseRequested;

    /// <summary>
    /// Boots the game on the largest field, built in place of the first level, and runs its first frame; logging is
    /// off from here until the bench turns it on to print. The returned bench steers the character lane after lane.
    /// </summary>
    public MowingBench BootMowingField()
    {
        GameEntry.Boot(World);
        MowingBench.ReplaceFirstLevel(World.Assets);
        World.RunFrame(1f / 60f);
        Log.Enabled = false;
        return new MowingBench();
    }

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

    /// <summary>
    /// Uncapped frames for <paramref name="warmUpSeconds"/> and then <paramref name="measureSeconds"/>, each the time
    /// since the last (world frame, drawing and presenting); <paramref name="step"/> runs the world frame for the
    /// seconds the window took. The last frame is saved when a screenshot path is given.
    /// </summary>
    public TimedFrames TimeFrames(double warmUpSeconds, double measureSeconds, string? screenshotPath, Action<float> step)
    {
        var samples = new FrameTimeSamples(100_000);
        var clock = Stopwatch.StartNew();
        long frameStart = Stopwatch.GetTimestamp();
        long drawnSum = 0;
        long drawCallSum = 0;
        long allocatedAtStart = 0;
        bool running = true;
        while (running && !CloseRequested)
        {
            running = clock.Elapsed.TotalSeconds < warmUpSeconds + measureSeconds;
            step(Math.Clamp(Raylib.GetFrameTime(), 1e-4f, 0.1f));
            Draw(running ? null : screenshotPath);

            long now = Stopwatch.GetTimestamp();
            if (clock.Elapsed.TotalSeconds >= warmUpSeconds)
            {
                if (samples.Count == 0) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                samples.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
                drawnSum += Renderer.DrawnObjects;
                drawCallSum += Renderer.DrawCalls;
            }
            frameStart = now;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        double frames = Math.Max(1, samples.Count);
        return new TimedFrames(samples, drawnSum / frames, drawCallSum / frames, samples.Count > 0 ? allocated / frames : 0);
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
