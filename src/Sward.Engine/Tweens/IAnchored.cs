using System.Numerics;

namespace Sward.Engine.Tweens;

/// <summary>A UI rectangle placed by its anchored position, which a tween can slide.</summary>
public interface IAnchored
{
    Vector2 AnchoredPosition { get; set; }
}
