using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Storage;

namespace Sward.Engine.Hosting;

/// <summary>
/// Runs a world without a window for tests and tools: frames of a chosen length, pointer input at screen points,
/// a settable wall clock and random seed, and every log line captured.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly string? ownedDataFolder;

    /// <param name="dataFolder">The player's data folder; a fresh temporary one, removed on dispose, when null.</param>
    public HeadlessHost(AssetStore? assets = null, PreferenceStore? preferences = null, string? dataFolder = null)
    {
        Log.AddSink(Captured);
        if (dataFolder == null)
        {
            ownedDataFolder = Directory.CreateTempSubdirectory("sward-").FullName;
            dataFolder = ownedDataFolder;
        }
        World = new World(assets ?? new AssetStore(null), preferences ?? PreferenceStore.InMemory(), dataFolder);
        World.MakeCurrent();
    }

    public World World { get; }

    public CaptureSink Captured { get; } = new();

    public void Step(float seconds = DefaultFrameSeconds) => World.RunFrame(seconds);

    public void StepFrames(int frames, float seconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < frames; i++) World.RunFrame(seconds);
    }

    /// <summary>Runs whole frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        StepFrames(frames, frameSeconds);
    }

    public void PointerDown(Vector2 screen) => World.Input.PointerDown(screen);

    public void PointerMove(Vector2 screen) => World.Input.PointerMove(screen);

    public void PointerUp(Vector2 screen) => World.Input.PointerUp(screen);

    /// <summary>Down and up at one point, delivered in the next frame.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
    }

    public void SetWallClock(DateTimeOffset now) => World.Clock.Set(now);

    public void AdvanceWallClock(TimeSpan span) => World.Clock.Advance(span);

    public void SetRandomSeed(int seed) => World.Random.SetSeed(seed);

    public void Dispose()
    {
        Log.RemoveSink(Captured);
        World.Preferences.Dispose();
        World.Release();
        if (ownedDataFolder == null) return;
        // A file still held open elsewhere only leaves a temporary folder behind.
        try { Directory.Delete(ownedDataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
