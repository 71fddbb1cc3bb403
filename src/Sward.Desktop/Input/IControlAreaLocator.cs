using System.Numerics;

namespace Sward.Desktop.Input;

/// <summary>Finds where a steering touch goes down and how far a full push drags it, in screen pixels.</summary>
internal interface IControlAreaLocator
{
    /// <summary>False while something else covers the spot (a window): a key must never press its buttons.</summary>
    bool TryLocate(out Vector2 centre, out float radius);
}
