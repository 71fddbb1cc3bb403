using System.Numerics;
using Sward.Engine.Logging;

namespace Sward.Engine.Tweens;

/// <summary>
/// Advances every running tween once per frame, after routines, on scaled or real time. Tween objects are pooled:
/// starting one takes a pooled object, and a frame's advance makes no allocation. A tween started before the
/// advance of a frame already moves in that frame; one started during the advance (from a completion) moves from
/// the next frame on. Finished tweens go back to the pool at the end of the advance.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenState> running = [];
    private readonly Stack<TweenState> pool = new();

    internal TweenHandle Start(TweenKind kind, object? target, Vector4 to, float duration,
        Func<float>? getter = null, Action<float>? setter = null)
    {
        var state = Rent(kind);
        state.Target = target;
        state.To = to;
        state.Duration = duration;
        state.Getter = getter;
        state.Setter = setter;
        running.Add(state);
        // No time to spend: the end value is set now, and a completion given afterwards runs at once.
        if (duration <= 0f) state.GoTo(0f);
        return new TweenHandle(state);
    }

    internal SequenceHandle StartSequence()
    {
        var state = Rent(TweenKind.Sequence);
        running.Add(state);
        return new SequenceHandle(state);
    }

    /// <summary>Places <paramref name="item"/> on the sequence's timeline at <paramref name="start"/>.</summary>
    internal void Place(TweenState sequence, TweenHandle item, float start)
    {
        var state = item.Live;
        if (state == null || state == sequence || state.Parent != null)
        {
            Log.Warning("A tween can be placed in one sequence only, and only while it exists.");
            return;
        }
        // A tween of no duration has already taken its end value; it occupies no time in the sequence.
        if (state.Phase == TweenPhase.Completed && state.Duration <= 0f)
        {
            sequence.LastAppendStart = start;
            return;
        }
        if (state.Phase != TweenPhase.Playing || state.HasStarted || state.Elapsed > 0f)
        {
            Log.Warning("A tween can be placed in a sequence only before it has begun to move.");
            return;
        }
        sequence.LastAppendStart = start;
        state.Parent = sequence;
        state.SequenceStart = start;
        sequence.Children.Add(state);
        sequence.Duration = MathF.Max(sequence.Duration, start + state.Duration);
    }

    internal void PlaceCallback(TweenState sequence, Action callback)
    {
        var state = Rent(TweenKind.Callback);
        state.Completed = callback;
        state.Parent = sequence;
        state.SequenceStart = sequence.Duration;
        sequence.LastAppendStart = sequence.Duration;
        sequence.Children.Add(state);
    }

    private TweenState Rent(TweenKind kind)
    {
        var state = pool.Count > 0 ? pool.Pop() : new TweenState();
        state.Pooled = false;
        state.Kind = kind;
        return state;
    }

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        // Tweens started by completions during this pass wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.Parent != null || t.Phase != TweenPhase.Playing) continue;
            t.GoTo(t.Elapsed + (t.Unscaled ? unscaledSeconds : scaledSeconds));
        }
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var t = running[read];
            // Items taken into a sequence leave this list; the sequence drives and returns them. An item its sequence
            // returned earlier in this pass is pooled already and must not stay listed, or two tweens would share it.
            if (t.Parent != null || t.Pooled) continue;
            if (t.Phase == TweenPhase.Playing) running[write++] = t;
            else Return(t);
        }
        running.RemoveRange(write, running.Count - write);
    }

    private void Return(TweenState state)
    {
        var children = state.Children;
        for (int i = 0; i < children.Count; i++) Return(children[i]);
        state.Reset();
        state.Pooled = true;
        pool.Push(state);
    }
}
