namespace Sward.Engine.Tweens;

internal enum TweenPhase
{
    Playing,
    Completed,
    /// <summary>Killed, or stopped because its target was destroyed or its setter failed; no completion runs.</summary>
    Killed,
}
