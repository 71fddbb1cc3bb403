namespace Sward.Engine.Rendering.Animation;

/// <summary>
/// One state of an <see cref="AnimatorController"/>: a clip of <see cref="Length"/> seconds that plays once or
/// loops, with named events along it. There is no skeletal animation: <see cref="Pose"/> and
/// <see cref="BobHeight"/> are hints a view or the renderer may act out (a named pose, an up and down bob per cycle).
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEventMark> events = [];

    internal AnimatorState(string name, float length, bool looping, int index)
    {
        Name = name;
        Length = length;
        Looping = looping;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass of the clip at speed 1.</summary>
    public float Length { get; }

    public bool Looping { get; }

    /// <summary>A named pose such as "walk", or null.</summary>
    public string? Pose { get; set; }

    /// <summary>Height of an up and down bob over one pass of the clip, world units; 0 for none.</summary>
    public float BobHeight { get; set; }

    public IReadOnlyList<AnimationEventMark> Events => events;

    internal int Index { get; }

    /// <summary>Adds an event raised when playback passes <paramref name="normalizedTime"/> (clamped to 0..1).</summary>
    public AnimatorState AddEvent(float normalizedTime, string eventName)
    {
        events.Add(new AnimationEventMark(Math.Clamp(normalizedTime, 0f, 1f), eventName));
        return this;
    }
}
