namespace Sward.Engine.Tweens;

/// <summary>How a tween's progress is spread over its duration.</summary>
public enum Ease
{
    /// <summary>The default: starts fast and slows into the end value.</summary>
    OutQuad,
    Linear,
}
