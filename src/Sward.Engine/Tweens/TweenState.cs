using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

using Sward.Engine.UI;

namespace Sward.Engine.Tweens;

/// <summary>
/// One tween or sequence. Pooled by the runner: <see cref="Version"/> changes on every reuse so that handles kept
/// from an earlier use no longer reach it. Values of every kind are held as four floats (position, angles, scale,
/// anchored position or a single value in the first components).
/// </summary>
internal sealed class TweenState
{
    // Frame lengths add up with rounding, so a tween this close to its end is at its end.
    private const float EndTolerance = 1e-5f;

    public int Version;
    public TweenKind Kind;
    public TweenPhase Phase;
    public object? Target;
    public Func<float>? Getter;
    public Action<float>? Setter;
    public Vector4 To;
    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public bool Unscaled;
    public Action? Completed;

    // Inside a sequence: the owning sequence and where this item starts on its timeline.
    public TweenState? Parent;
    public float SequenceStart;

    // Sequences only.
    public readonly List<TweenState> Children = [];
    public float LastAppendStart;

    /// <summary>Back in the runner's pool; an entry of it still in the running list is stale.</summary>
    public bool Pooled;

    private bool started;
    private Vector4 from;
    private Vector4 change;

    public bool HasStarted => started;

    /// <summary>Moves the tween to <paramref name="elapsed"/> seconds; false when it stopped for a lost target or a failure.</summary>
    public bool GoTo(float elapsed)
    {
        Elapsed = elapsed;
        if (Kind == TweenKind.Sequence) return GoToInSequence(elapsed);
        if (!TargetExists())
        {
            Phase = TweenPhase.Killed;
            return false;
        }
        if (!started)
        {
            started = true;
            if (!TryCaptureStart()) return false;
        }
        if (elapsed >= Duration - EndTolerance)
        {
            if (!TryApply(1f)) return false;
            Finish();
        }
        else if (!TryApply(Evaluate(Ease, elapsed / Duration))) return false;
        return true;
    }

    private bool GoToInSequence(float elapsed)
    {
        bool ending = elapsed >= Duration - EndTolerance;
        for (int i = 0; i < Children.Count; i++)
        {
            var item = Children[i];
            if (item.Phase != TweenPhase.Playing) continue;
            // At the sequence's end every item ends too, whatever rounding left of its own time.
            float local = ending ? item.Duration : elapsed - item.SequenceStart;
            if (local < 0) continue;
            if (item.Kind == TweenKind.Callback) item.Finish();
            else if (!item.GoTo(local))
            {
                // A lost target ends the whole sequence: later steps were meant to follow it.
                Phase = TweenPhase.Killed;
                return false;
            }
            // A callback may have killed or completed this sequence.
            if (Phase != TweenPhase.Playing) return true;
        }
        if (ending) Finish();
        return true;
    }

    public void Kill(bool complete)
    {
        if (Phase != TweenPhase.Playing) return;
        if (complete) GoTo(Duration);
        else Phase = TweenPhase.Killed;
    }

    private void Finish()
    {
        Phase = TweenPhase.Completed;
        RunCallback(Completed);
    }

    public static void RunCallback(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"Tween completion failed: {e}"); }
    }

    private bool TargetExists() => Target switch
    {
        Transform t => !t.SceneObject.IsDestroyed,
        Component c => !c.IsDestroyed,
        _ => true,
    };

    private bool TryCaptureStart()
    {
        try
        {
            from = ReadCurrent();
            change = Kind == TweenKind.Rotate ? ShortestTurn(from, To) : To - from;
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private bool TryApply(float progress)
    {
        try
        {
            // The end value is set exactly rather than through the sum, which rounds.
            Write(progress >= 1f ? To : from + change * progress);
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private void Fail(Exception e)
    {
        Phase = TweenPhase.Killed;
        Log.Error($"Tween {Kind} on {Target} failed: {e}");
    }

    private Vector4 ReadCurrent() => Kind switch
    {
        TweenKind.Move => new Vector4(((Transform)Target!).Position, 0f),
        TweenKind.LocalMove => new Vector4(((Transform)Target!).LocalPosition, 0f),
        TweenKind.Rotate => new Vector4(((Transform)Target!).EulerAngles, 0f),
        TweenKind.Scale => new Vector4(((Transform)Target!).LocalScale, 0f),
        TweenKind.Fade => new Vector4(((IFadable)Target!).Alpha, 0f, 0f, 0f),
        TweenKind.AnchoredMove => new Vector4(((IAnchored)Target!).AnchoredPosition, 0f, 0f),
        TweenKind.Value => new Vector4(Getter!(), 0f, 0f, 0f),
        _ => default,
    };

    private void Write(Vector4 v)
    {
        switch (Kind)
        {
            case TweenKind.Move: ((Transform)Target!).Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.LocalMove: ((Transform)Target!).LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Rotate: ((Transform)Target!).EulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Scale: ((Transform)Target!).LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Fade: ((IFadable)Target!).Alpha = v.X; break;
            case TweenKind.AnchoredMove: ((IAnchored)Target!).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.Value: Setter!(v.X); break;
        }
    }

    /// <summary>Per axis, the turn from <paramref name="from"/> to <paramref name="to"/> of at most half a circle.</summary>
    private static Vector4 ShortestTurn(Vector4 from, Vector4 to) =>
        new(ShortestTurn(from.X, to.X), ShortestTurn(from.Y, to.Y), ShortestTurn(from.Z, to.Z), 0f);

    private static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        _ => t * (2f - t),
    };

    /// <summary>Clears everything for the next use and invalidates old handles.</summary>
    public void Reset()
    {
        Version++;
        Target = null;
        Getter = null;
        Setter = null;
        Completed = null;
        Parent = null;
        Children.Clear();
        To = default;
        Duration = Elapsed = SequenceStart = LastAppendStart = 0f;
        Ease = Ease.OutQuad;
        Unscaled = false;
        started = false;
        Phase = TweenPhase.Playing;
    }
}
