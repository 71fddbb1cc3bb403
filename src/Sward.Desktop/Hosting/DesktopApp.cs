using System.Diagnostics;
using Raylib_cs;
using Sward.Desktop.Audio;
using Sward.Desktop.Diagnostics;
using Sward.Desktop.Input;
using Sward.Desktop.Rendering;
using Sward.Desktop.Window;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>
/// The windowed game: boots the game, then every frame feeds the window's size and the devices' input to the world,
/// runs its frame, and draws it. Closing the window quits the world. With <see cref="AppOptions.Frames"/> it stops
/// after that many frames, writing <see cref="AppOptions.ScreenshotPath"/> of the last one.
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    private const int ExitScreenshotFailed = 1;

    /// <summary>Longest sleep of a minimized window between looks at its state; events and quit signals end it sooner.</summary>
    private const double MinimizedWaitSeconds = 0.5;

    private readonly World world;
    private readonly AppOptions options;
    private readonly GameWindow window;
    private readonly FrameRenderer renderer;
    private readonly RaylibAudioOutput? audio;
    private readonly KeyTaps keys = new();
    private readonly DeviceInput input = new();
    private readonly StatsOverlay overlay = new();
    private readonly Autoplay? autoplayer;
    private readonly WindowEvents events = new();
    private bool focused = true;
    private bool loadingAhead = true;
    private double longestLoadingFrame;

    private DesktopApp(World world, AppOptions options, GameWindow window, FrameRenderer renderer, RaylibAudioOutput? audio)
    {
        this.world = world;
        this.options = options;
        this.window = window;
        this.renderer = renderer;
        this.audio = audio;
        if (options.Mode != RunMode.WindowAutoplay) return;
        autoplayer = new Autoplay(options.UntilLevel);
        AutoplayReport.PrintLevels(autoplayer, Console.Out);
    }

    /// <summary>
    /// What the game needs before it draws and that needs no window: the sound device, then the boot. Runs on a worker
    /// thread while the window opens; the screen keeps the world's first size (portrait, as the window opens) until
    /// the first frame fits it to the window.
    /// </summary>
    public static RaylibAudioOutput? Prepare(World world)
    {
        var audio = RaylibAudioOutput.TryOpen();
        if (audio != null) World.Audio.Output = audio;
        GameEntry.Boot(world);
        return audio;
    }

    /// <summary>Plays the prepared game in <paramref name="window"/>; the window and the sound device close when it ends.</summary>
    public static int Run(GameSession session, GameWindow window, RaylibAudioOutput? audio, AppOptions options, long startedAt, ShutdownSignal shutdown)
    {
        var world = session.World;
        using var app = new DesktopApp(world, options, window, new FrameRenderer(World.Assets.RootFolder ?? AppContext.BaseDirectory), audio);
        session.ThrowIfPrepareFailed();
        app.input.AttachToWindow();
        World.Platform.Haptics = new GamepadRumble();
        shutdown.Requested = app.events.Wake;
        try
        {
            return app.Loop(startedAt, shutdown);
        }
        finally
        {
            shutdown.Requested = null;
        }
    }

    private int Loop(long startedAt, ShutdownSignal shutdown)
    {
        int frame = 0;
        long frameStart = Stopwatch.GetTimestamp();
        while (true)
        {
            if (window.CloseRequested)
            {
                world.Quit();
                return 0;
            }
            if (shutdown.RequestedBy is string signal)
            {
                Log.Info($"Stopping on {signal}, as if the window was closed.");
                world.Quit();
                return 0;
            }
            var presence = window.Presence;
            HandleFocus(presence == WindowPresence.Focused);
            if (presence == WindowPresence.Minimized)
            {
                // Nothing to see: no frames, the game waits, until a restore, a close or a quit signal.
                events.Wait(MinimizedWaitSeconds);
                continue;
            }
            window.SetFrameCap(FrameCap.For(presence, GameDisplay.BatterySaver, options.Fps));
            keys.Poll();
            HandleWindowKeys();
            window.SetFullScreen(GameDisplay.WantedMode == WindowMode.FullScreen);
            var mapper = FitScreen();
            input.Poll(mapper, keys);

            // The world caps a long frame itself, so a stall (a dragged window) never leaps the game ahead.
            float seconds = frame == 0 ? 1f / Math.Max(1, options.Fps) : Raylib.GetFrameTime();
            autoplayer?.BeforeFrame();
            if (autoplayer is { IsPlaying: false }) return EndAutoplay(autoplayer);
            world.RunFrame(seconds);
            if (frame == 0) StartCheck.ThrowIfFailed();
            // The first frame boots the managers, so a window asked for opens after it.
            if (frame == 0 && options.OpenWindow != null) WindowOpener.Open(options.OpenWindow);

            Raylib.BeginDrawing();
            renderer.Draw(mapper.Viewport);
            overlay.Draw(renderer.Fonts, mapper.Viewport.Height);
            frame++;
            // What the first frame did not show is loaded over the next ones, a little each.
            if (loadingAhead && !(loadingAhead = renderer.LoadAhead()))
                Log.Info($"Fonts and pictures all loaded {Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds:F0} ms after start; " +
                    $"longest frame meanwhile {longestLoadingFrame:F1} ms (with the frame cap's wait).");
            bool last = options.Frames is int frames && frame >= frames;
            bool saved = !last || options.ScreenshotPath == null || SaveScreenshot(options.ScreenshotPath);
            Raylib.EndDrawing();

            long now = Stopwatch.GetTimestamp();
            if (frame == 1) Log.Info($"First frame shown {Stopwatch.GetElapsedTime(startedAt, now).TotalMilliseconds:F0} ms after start.");
            double frameMs = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
            if (loadingAhead && frame > 1) longestLoadingFrame = Math.Max(longestLoadingFrame, frameMs);
            overlay.AddFrame(frameMs, seconds, renderer);
            frameStart = now;
            if (last)
            {
                world.Quit();
                return saved ? 0 : ExitScreenshotFailed;
            }
        }
    }

    private int EndAutoplay(Autoplay player)
    {
        world.Quit();
        return AutoplayReport.PrintEnd(player, Console.Out);
    }

    /// <summary>Sizes the world's screen to the game viewport of the window as it is now; returns the pointer mapping for it.</summary>
    private ScreenPointMapper FitScreen()
    {
        var (width, height) = window.FramebufferSize;
        var viewport = GameViewport.Fit(width, height, ScreenCanvasScaler());
        var screen = World.Screen;
        if (screen.Width != viewport.Width || screen.Height != viewport.Height) screen.Resize(viewport.Width, viewport.Height);
        return new ScreenPointMapper(window.PixelsPerWindowUnit, height, viewport);
    }

    /// <summary>How the first scaled screen canvas follows the screen, which decides where bars are needed.</summary>
    private static GameViewport.ScalerShape? ScreenCanvasScaler()
    {
        var canvases = World.Events.Canvases.Ordered;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            var scaler = canvas.GetComponent<CanvasScaler>();
            if (scaler != null && scaler.Enabled) return new GameViewport.ScalerShape(scaler.ReferenceResolution, scaler.MatchWidthOrHeight, scaler.FitWhole);
        }
        return null;
    }

    private void HandleWindowKeys()
    {
        if (keys.WasPressed(KeyboardKey.F11)) GameDisplay.ToggleFullScreen();
        if (keys.WasPressed(KeyboardKey.F3)) overlay.Toggle();
    }

    private void HandleFocus(bool now)
    {
        if (now == focused) return;
        focused = now;
        if (!now) input.ReleaseAll();
        world.SetFocus(now);
    }

    private static bool SaveScreenshot(string path)
    {
        if (ScreenCapture.SavePng(path))
        {
            Log.Info($"Screenshot written to '{Path.GetFullPath(path)}'.");
            return true;
        }
        Log.Error($"Screenshot could not be written to '{Path.GetFullPath(path)}'.");
        return false;
    }

    public void Dispose()
    {
        events.Dispose();
        renderer.Dispose();
        audio?.Dispose();
        window.Dispose();
    }
}
