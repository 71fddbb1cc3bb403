namespace Sward.Engine.Tweens;

/// <summary>
/// Refers to one started tween. Safe to keep after the tween ended: every call on a finished tween's handle does
/// nothing, and the default handle is one that refers to nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? state;
    private readonly int version;

    internal TweenHandle(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    /// <summary>The tween's state while this handle still refers to it.</summary>
    internal TweenState? Live => state != null && state.Version == version ? state : null;

    /// <summary>True until the tween completes, is killed or stops because its target was destroyed.</summary>
    public bool IsActive => Live?.Phase == TweenPhase.Playing;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, so the tween moves while the time scale is 0. Inside a sequence the sequence's clock counts.</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        if (Live is { } s) s.Unscaled = unscaled;
        return this;
    }

    /// <summary>
    /// Sets the call made when the tween reaches its end (replacing an earlier one). On a tween of no duration,
    /// which completed when it was made, the call runs at once.
    /// </summary>
    public TweenHandle OnComplete(Action callback)
    {
        var s = Live;
        if (s?.Phase == TweenPhase.Playing)
        {
            s.Completed = callback;
            s.CompletedWith = null;
            s.CompletedArg = null;
        }
        else if (s?.Phase == TweenPhase.Completed) TweenState.RunCallback(callback);
        return this;
    }

    /// <summary>As <see cref="OnComplete(Action)"/>, calling <paramref name="callback"/> with <paramref name="arg"/>: a shared callback needs no closure per tween.</summary>
    public TweenHandle OnComplete(Action<object> callback, object arg)
    {
        var s = Live;
        if (s?.Phase == TweenPhase.Playing)
        {
            s.Completed = null;
            s.CompletedWith = callback;
            s.CompletedArg = arg;
        }
        else if (s?.Phase == TweenPhase.Completed) TweenState.RunCallback(callback, arg);
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
