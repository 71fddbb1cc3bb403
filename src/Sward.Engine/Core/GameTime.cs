namespace Sward.Engine.Core;

/// <summary>
/// Frame time. One frame's time is capped at <see cref="MaxDeltaTime"/> so a stall never moves things through walls.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step, seconds.</summary>
    public const float PhysicsStep = 0.02f;

    private float timeScale = 1f;

    /// <summary>The longest frame the simulation will see, seconds.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (after the cap), unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal float PhysicsAccumulator;

    /// <summary>True between the start and the end of a frame; work begun inside a frame waits for the next one.</summary>
    internal bool InFrame { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        InFrame = true;
        float dt = Math.Clamp(realSeconds, 0f, MaxDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * timeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        PhysicsAccumulator += DeltaTime;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
