using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Routines;

namespace TazuGames.Bundles.Internal;

/// <summary>The one component the bundle's timed routines run on; it sits on the bundle's object, which survives scene loads.</summary>
public sealed class CoDelegator : SingletonComponent<CoDelegator>
{
    /// <summary>Starts <paramref name="routine"/>, running it up to its first wait before returning.</summary>
    public static RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(Instance, routine);

    public static void StopRoutine(IEnumerator routine) => World.Routines.Stop(routine);

    public static void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);
}
