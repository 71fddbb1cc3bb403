using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

namespace Sward.Engine.Routines;

/// <summary>
/// Runs routines: procedures written as iterators that yield what to wait for. A yield of null waits a frame,
/// <see cref="WaitForSeconds"/> scaled time, <see cref="WaitForRealSeconds"/> real time, a
/// <see cref="RoutineHandle"/> the end of that routine, and an <see cref="IEnumerator"/> runs that procedure in
/// place until it ends. A routine never resumes in the frame in which it was suspended, so a wait of zero
/// seconds lasts until the next frame's resume. Routines resume once per frame, after the every-frame calls,
/// in the order they were started. A routine ends with its owner's activity: when the owner is disabled,
/// deactivated or destroyed it stops silently.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly List<RoutineHandle> routines = [];

    internal RoutineRunner(GameTime time) => this.time = time;

    /// <summary>
    /// Starts <paramref name="body"/> on <paramref name="owner"/> and runs it up to its first wait before returning.
    /// An owner that is not enabled on an active object cannot run routines: the body does not run and a warning is
    /// logged. A component may start routines from its own creation call.
    /// </summary>
    public RoutineHandle Start(Component owner, IEnumerator body, string? name = null)
    {
        var routine = new RoutineHandle(owner, body, name);
        if (owner.IsDestroyed || !owner.Enabled || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine {routine} not started: its component is not active.");
            return routine;
        }
        routine.IsRunning = true;
        owner.RunningRoutines++;
        routines.Add(routine);
        Resume(routine);
        return routine;
    }

    public void Stop(RoutineHandle? routine)
    {
        if (routine is { IsRunning: true }) End(routine);
    }

    /// <summary>Stops the routines started from <paramref name="body"/>.</summary>
    public void Stop(IEnumerator body)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].IsRunning && routines[i].Body == body) End(routines[i]);
    }

    /// <summary>Stops the routines of <paramref name="owner"/> started under <paramref name="name"/>.</summary>
    public void Stop(Component owner, string name)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.Owner == owner && r.Name == name) End(r);
        }
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < routines.Count && owner.RunningRoutines > 0; i++)
            if (routines[i].IsRunning && routines[i].Owner == owner) End(routines[i]);
    }

    internal void Advance()
    {
        int frame = time.FrameCount;
        // Routines started during this pass are suspended until a later frame, so the pass ends at today's count.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.ReadyFrame <= frame && r.WaitIsOver(time)) Resume(r);
        }
        RemoveEnded();
    }

    /// <summary>Runs the routine until it waits again or ends.</summary>
    private void Resume(RoutineHandle routine)
    {
        while (true)
        {
            var step = routine.Innermost;
            bool more;
            try
            {
                more = step.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine {routine} failed: {e}");
                if (routine.IsRunning) End(routine);
                return;
            }
            // The step may have stopped its own routine, or disabled or destroyed the owner.
            if (!routine.IsRunning) return;
            if (!more)
            {
                if (routine.LeaveNested()) continue;
                End(routine);
                return;
            }
            if (step.Current is IEnumerator procedure)
            {
                routine.EnterNested(procedure);
                continue;
            }
            routine.Suspend(step.Current, time.InFrame ? time.FrameCount + 1 : time.FrameCount);
            return;
        }
    }

    private static void End(RoutineHandle routine)
    {
        routine.IsRunning = false;
        routine.Owner.RunningRoutines--;
    }

    private void RemoveEnded()
    {
        int write = 0;
        for (int read = 0; read < routines.Count; read++)
        {
            var r = routines[read];
            if (r.IsRunning) routines[write++] = r;
        }
        routines.RemoveRange(write, routines.Count - write);
    }
}
