using Sward.Engine.Assets;
using Sward.Engine.Audio;
using Sward.Engine.Input;
using Sward.Engine.Physics;
using Sward.Engine.Platform;
using Sward.Engine.Rendering;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;
using Sward.Engine.Storage;
using Sward.Engine.Tweens;
using Sward.Engine.UI;

namespace Sward.Engine.Core;

/// <summary>
/// One running game world: its clocks, scenes, components, physics, routines, tweens, UI events, assets and
/// preference store. Code reaches the current world through the static accessors; a host makes a world current.
/// Main thread only.
/// </summary>
public sealed class World
{
    private static World? current;

    private readonly GameTime time = new();
    private readonly WallClock clock = new();
    private readonly SharedRandom random = new();
    private readonly SceneManager scenes = new();
    private readonly ComponentRegistry components = new();
    private readonly PhysicsWorld physics = new();
    private readonly RoutineRunner routines;
    private readonly TweenRunner tweens = new();
    private readonly EventSystem events = new();
    private readonly InputQueue input = new();
    private readonly Screen screen = new();
    private readonly RenderRegistry rendering = new();
    private readonly AudioSystem audio = new();
    private readonly PlatformServices platform = new();
    private readonly AssetStore assets;
    private readonly PreferenceStore preferences;

    private readonly string dataFolder;

    /// <param name="dataFolder">The player's data folder: saves, logs and service records live there.</param>
    public World(AssetStore assets, PreferenceStore preferences, string dataFolder)
    {
        this.assets = assets;
        this.preferences = preferences;
        this.dataFolder = dataFolder;
        routines = new RoutineRunner(time);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current != null;

    public static GameTime Time => Current.time;

    public static WallClock Clock => Current.clock;

    public static SharedRandom Random => Current.random;

    public static SceneManager Scenes => Current.scenes;

    public static ComponentRegistry Components => Current.components;

    public static PhysicsWorld Physics => Current.physics;

    public static RoutineRunner Routines => Current.routines;

    public static TweenRunner Tweens => Current.tweens;

    public static EventSystem Events => Current.events;

    public static InputQueue Input => Current.input;

    public static Screen Screen => Current.screen;

    public static RenderRegistry Rendering => Current.rendering;

    public static AudioSystem Audio => Current.audio;

    public static PlatformServices Platform => Current.platform;

    public static AssetStore Assets => Current.assets;

    public static PreferenceStore Preferences => Current.preferences;

    /// <summary>The player's data folder.</summary>
    public static string DataFolder => Current.dataFolder;

    /// <summary>Makes this world the one the static accessors reach.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Leaves no world current, if this one was.</summary>
    public void Release()
    {
        if (current == this) current = null;
    }

    /// <summary>
    /// One frame, in this order: the audio output's tick; input; physics steps of 0.02 s; before-first-frame calls;
    /// every-frame calls; particles and animators; routines and tweens; after-frame calls; deferred destroys and
    /// the store's commit.
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        MakeCurrent();
        time.BeginFrame(realSeconds);
        audio.Advance(time.UnscaledDeltaTime);

        events.Deliver(input);
        input.Clear();

        while (time.PhysicsAccumulator >= GameTime.PhysicsStep)
        {
            time.PhysicsAccumulator -= GameTime.PhysicsStep;
            components.RunPhysicsSteps();
            physics.Step();
        }

        components.RunStarts();
        components.RunUpdates();
        rendering.Advance(time.DeltaTime);

        routines.Advance();
        tweens.Advance(time.DeltaTime, time.UnscaledDeltaTime);

        components.RunLateUpdates();

        components.ProcessDestroys();
        if (preferences.HasPendingChanges) CommitPreferences();
        time.EndFrame();
    }

    /// <summary>The app gained or lost focus; a loss also writes what is pending.</summary>
    public void SetFocus(bool focused)
    {
        MakeCurrent();
        components.BroadcastFocus(focused);
        if (!focused) CommitPreferences();
    }

    /// <summary>The app is quitting: quit calls, then the store's last commit.</summary>
    public void Quit()
    {
        MakeCurrent();
        components.BroadcastQuit();
        CommitPreferences();
    }

    // A failed write (disk full, file locked) keeps the changes pending for the next frame; play goes on.
    private void CommitPreferences()
    {
        try { preferences.Commit(); }
        catch (Exception e) { Logging.Log.Error("Saving preferences failed, will retry: " + e.Message); }
    }
}
