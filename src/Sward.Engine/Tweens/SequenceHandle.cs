using Sward.Engine.Core;

namespace Sward.Engine.Tweens;

/// <summary>
/// Refers to a started sequence: tweens placed one after another on one timeline. The sequence runs from the
/// frame it is made; build it right away. It completes when the last item has ended (an empty sequence at its
/// first advance).
/// </summary>
public readonly struct SequenceHandle
{
    private readonly TweenHandle handle;

    internal SequenceHandle(TweenState state) => handle = new TweenHandle(state);

    public bool IsActive => handle.IsActive;

    /// <summary>Starts <paramref name="tween"/> when everything placed so far has ended. The tween must be fresh.</summary>
    public SequenceHandle Append(TweenHandle tween)
    {
        if (handle.Live is { } s) World.Tweens.Place(s, tween, s.Duration);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the item appended last.</summary>
    public SequenceHandle Join(TweenHandle tween)
    {
        if (handle.Live is { } s) World.Tweens.Place(s, tween, s.LastAppendStart);
        return this;
    }

    public SequenceHandle AppendInterval(float seconds)
    {
        if (handle.Live is { } s && seconds > 0f) s.Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when everything placed so far has ended.</summary>
    public SequenceHandle AppendCallback(Action callback)
    {
        if (handle.Live is { } s) World.Tweens.PlaceCallback(s, callback);
        return this;
    }

    public SequenceHandle OnComplete(Action callback)
    {
        handle.OnComplete(callback);
        return this;
    }

    public SequenceHandle OnComplete(Action<object> callback, object arg)
    {
        handle.OnComplete(callback, arg);
        return this;
    }

    public SequenceHandle SetUnscaled(bool unscaled = true)
    {
        handle.SetUnscaled(unscaled);
        return this;
    }

    /// <summary>Stops the sequence; with <paramref name="complete"/> it first runs every remaining item to its end.</summary>
    public void Kill(bool complete = false) => handle.Kill(complete);

    /// <summary>A sequence is a tween too: it can be kept in a tween handle or placed in another sequence.</summary>
    public static implicit operator TweenHandle(SequenceHandle sequence) => sequence.handle;
}
