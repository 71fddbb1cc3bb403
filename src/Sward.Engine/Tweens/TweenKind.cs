namespace Sward.Engine.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    Rotate,
    Scale,
    Fade,
    AnchoredMove,
    Value,
    Sequence,
    /// <summary>A sequence's call at a point in its timeline.</summary>
    Callback,
}
