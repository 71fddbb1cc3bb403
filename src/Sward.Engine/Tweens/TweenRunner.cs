namespace Sward.Engine.Tweens;

/// <summary>Placeholder: replaced by the tweens work.</summary>
public sealed class TweenRunner
{
    internal void Advance(float scaledSeconds, float unscaledSeconds) { }
}
