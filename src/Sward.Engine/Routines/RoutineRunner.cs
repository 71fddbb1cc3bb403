using Sward.Engine.Core;

namespace Sward.Engine.Routines;

/// <summary>Placeholder: replaced by the routines work.</summary>
public sealed class RoutineRunner
{
    internal void Advance(GameTime time) { }
}
