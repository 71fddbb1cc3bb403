using System.Numerics;

namespace Sward.Desktop.Input;

/// <summary>Finds where a steering touch goes down and how far a full push drags it, in screen pixels.</summary>
internal interface IControlAreaLocator
{
    (Vector2 Centre, float Radius) Locate();
}
