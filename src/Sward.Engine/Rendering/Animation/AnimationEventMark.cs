namespace Sward.Engine.Rendering.Animation;

/// <summary>A named event of a state's clip, raised when playback passes <see cref="NormalizedTime"/> (0 start, 1 end).</summary>
public readonly record struct AnimationEventMark(float NormalizedTime, string Name);
