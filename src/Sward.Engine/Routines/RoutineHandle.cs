using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Routines;

/// <summary>
/// A routine started on a component: the handle to stop it by, and something another routine can yield to wait
/// until this one has ended.
/// </summary>
public sealed class RoutineHandle
{
    // Nested procedures the routine is inside of, innermost last; made on the first nested yield.
    private List<IEnumerator>? nested;
    private RoutineWait wait;
    private float secondsLeft;
    private RoutineHandle? awaited;

    internal RoutineHandle(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Component Owner { get; }

    /// <summary>The procedure the routine was started from.</summary>
    internal IEnumerator Body { get; }

    public string? Name { get; }

    /// <summary>True from the start until the routine ends, is stopped or fails.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>The first frame in which the routine may resume.</summary>
    internal int ReadyFrame;

    internal IEnumerator Innermost => nested is { Count: > 0 } ? nested[^1] : Body;

    internal void EnterNested(IEnumerator procedure) => (nested ??= []).Add(procedure);

    /// <summary>Leaves the innermost nested procedure; false when the routine's own body has ended.</summary>
    internal bool LeaveNested()
    {
        if (nested is not { Count: > 0 }) return false;
        nested.RemoveAt(nested.Count - 1);
        return true;
    }

    /// <summary>Suspends on a yielded value. Values the runner does not know wait one frame.</summary>
    internal void Suspend(object? yielded, int readyFrame)
    {
        ReadyFrame = readyFrame;
        awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                wait = RoutineWait.ScaledSeconds;
                secondsLeft = w.Seconds;
                break;
            case WaitForRealSeconds w:
                wait = RoutineWait.RealSeconds;
                secondsLeft = w.Seconds;
                break;
            case RoutineHandle other when other != this:
                wait = RoutineWait.OtherRoutine;
                awaited = other;
                break;
            default:
                wait = RoutineWait.NextFrame;
                break;
        }
    }

    /// <summary>Counts this frame's time against the wait; true when the routine should resume now.</summary>
    internal bool WaitIsOver(GameTime time)
    {
        // Frame lengths add up with rounding, so a wait that is over to within this is over.
        const float tolerance = 1e-5f;
        switch (wait)
        {
            case RoutineWait.ScaledSeconds:
                secondsLeft -= time.DeltaTime;
                return secondsLeft <= tolerance;
            case RoutineWait.RealSeconds:
                secondsLeft -= time.UnscaledDeltaTime;
                return secondsLeft <= tolerance;
            case RoutineWait.OtherRoutine:
                return !awaited!.IsRunning;
            default:
                return true;
        }
    }

    public override string ToString() => $"{Name ?? Body.GetType().Name} on {Owner}";
}
