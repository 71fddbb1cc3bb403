namespace Sward.Game.Core;

using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Routines;

/// <summary>The one component all timed routines of the game run on; it lives on the entry object, which survives scene loads.</summary>
public sealed class CoDelegator : SingletonComponent<CoDelegator>
{
    /// <summary>Starts <paramref name="routine"/>, running it up to its first wait before returning.</summary>
    public static RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(Instance, routine);

    /// <summary>Stops the routine started from this routine object.</summary>
    public static void StopRoutine(IEnumerator routine) => World.Routines.Stop(routine);

    public static void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    /// <summary>Stops the routines started on the runner under <paramref name="name"/>.</summary>
    public static void StopRoutine(string name) => World.Routines.Stop(Instance, name);
}
