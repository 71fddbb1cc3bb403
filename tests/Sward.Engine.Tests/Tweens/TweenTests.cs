/*
 * Checks single tweens: easing and end values, rotation, killing, stopped time, lost targets,
 * completion callbacks and the reuse of pooled tween objects. A test starts tweens through the
 * static Tween methods, advances the host in frames of 0.1 s and reads the result from the target.
 * Tweens move while the host steps, except that a tween without duration and a kill with
 * completion take effect within the call. The returned handles serve to kill a tween or ask
 * whether it is active, and the host's captured log shows whether an error occurred.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly HeadlessHost host = new();
    private readonly SceneObject obj = new("target");
    private readonly FadeProbe probe;

    /// <summary>
    /// The probe sits on the target object, so destroying the object takes the probe with it.
    /// </summary>
    public TweenTests() => probe = obj.AddComponent<FadeProbe>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rotation is left out because its angles wrap around; it has a test of its own.
    /// </summary>
    public enum Kind { Move, LocalMove, Scale, Fade, MoveAnchored, Value }

    /// <summary>Starts a tween of the kind from 0 to 1 over one second and returns how to read its value.</summary>
    private Func<float> StartFromZeroToOne(Kind kind, Action completed)
    {
        // Captured by the getter and setter of the Value case, so it outlives this method together
        // with the returned reader.
        float plain = 0f;
        var parent = new SceneObject("parent");
        // The offset parent makes world and local positions differ by 5, so a Move that wrote
        // local values, or a LocalMove that wrote world values, would be noticed.
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        // Gives the Scale case its start at 0; the other cases do not read the scale.
        obj.Transform.LocalScale = Vector3.Zero;
        TweenHandle tween;
        Func<float> read;
        switch (kind)
        {
            case Kind.Move:
                // Sets the world position, which puts the local one at -5, so that the world tween
                // starts at 0.
                obj.Transform.Position = Vector3.Zero;
                tween = Tween.Move(obj.Transform, Vector3.UnitX, 1f);
                read = () => obj.Transform.Position.X;
                break;
            case Kind.LocalMove:
                tween = Tween.LocalMove(obj.Transform, Vector3.UnitX, 1f);
                read = () => obj.Transform.LocalPosition.X;
                break;
            case Kind.Scale:
                tween = Tween.Scale(obj.Transform, Vector3.One, 1f);
                read = () => obj.Transform.LocalScale.Z;
                break;
            case Kind.Fade:
                tween = Tween.Fade(probe, 1f, 1f);
                read = () => probe.Alpha;
                break;
            case Kind.MoveAnchored:
                tween = Tween.MoveAnchored(probe, Vector2.UnitY, 1f);
                read = () => probe.AnchoredPosition.Y;
                break;
            default:
                // The getter supplies the start value, which is 0 here, and the setter receives
                // each new one.
                tween = Tween.Value(() => plain, v => plain = v, 1f, 1f);
                read = () => plain;
                break;
        }
        // Attached after the start but before the first frame, so the callback cannot miss the
        // end.
        tween.OnComplete(completed);
        return read;
    }

    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.LocalMove)]
    [InlineData(Kind.Scale)]
    [InlineData(Kind.Fade)]
    [InlineData(Kind.MoveAnchored)]
    [InlineData(Kind.Value)]
    public void EachKindEasesOutAndReachesItsEndValueExactlyAtItsDuration(Kind kind)
    {
        int completions = 0;
        var read = StartFromZeroToOne(kind, () => completions++);

        host.StepFrames(5, Frame);
        // Out-quad at half time: 1 - (1 - 0.5)^2.
        Assert.Equal(0.75f, read(), 1e-4f);
        Assert.Equal(0, completions);

        host.StepFrames(5, Frame);
        // Compared without a tolerance: the last frame must write the end value itself, not an
        // eased value close to it.
        Assert.Equal(1f, read());
        Assert.Equal(1, completions);

        // Runs past the end to show that a finished tween does not complete again.
        host.StepFrames(3, Frame);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void EaseShapesTheMidpoint(Ease ease, float expected)
    {
        Tween.Move(obj.Transform, Vector3.UnitX, 1f).SetEase(ease);
        // Half of the one second. Linear gives 0.5 there and out-quad 1 - 0.5 * 0.5 = 0.75.
        host.StepFrames(5, Frame);
        Assert.Equal(expected, obj.Transform.Position.X, 1e-4f);
    }

    /// <summary>
    /// The short ways are +20, -20, +170 and 0 degrees. From 10 to -180 the plain difference is
    /// -190, so turning forward by 170 is shorter; 90 and 450 are the same angle.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(10f, -180f)]
    [InlineData(90f, 450f)]
    public void RotationTurnsTheShortWayAndReportsAnglesIn0To360(float fromYaw, float toYaw)
    {
        obj.Transform.EulerAngles = new Vector3(0f, fromYaw, 0f);
        Tween.Rotate(obj.Transform, new Vector3(0f, toYaw, 0f), 1f);
        float arc = MathF.Abs(Turn(fromYaw, toYaw));

        // Checks the path in each frame, since the end alone would look right after a long turn
        // too. From 350 to 10 the long way passes 180, where the distances add up to 170 + 170 =
        // 340 and not to 20.
        for (int i = 0; i < 10; i++)
        {
            host.Step(Frame);
            float yaw = obj.Transform.LocalEulerAngles.Y;
            Assert.InRange(yaw, 0f, 360f);
            // On the short arc the distances to both ends add up to the arc.
            Assert.Equal(arc, MathF.Abs(Turn(fromYaw, yaw)) + MathF.Abs(Turn(yaw, toYaw)), 0.01f);
        }
        // The target may lie outside the range: -180 is read back as 180, and 450 as 90.
        Assert.Equal(EulerAngles3.Wrap360(toYaw), obj.Transform.LocalEulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Signed shortest turn in degrees, from -180 up to but not including 180.
    /// </summary>
    private static float Turn(float from, float to)
    {
        // The remainder keeps the sign of its left side, so 540 is added to make it positive
        // before the second one. From 350 to 10: -340 + 540 = 200, less 180 is 20. From 10 to 350:
        // 340 + 540 = 880, remainder 160, less 180 is -20.
        float d = ((to - from) % 360f + 540f) % 360f - 180f;
        return d;
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCompletion()
    {
        bool completed = false;
        var tween = Tween.Move(obj.Transform, Vector3.UnitX, 1f).OnComplete(() => completed = true);
        host.StepFrames(5, Frame);
        // Remembered because a kill without completion must leave the target exactly here, neither
        // at the start nor at the end.
        float reached = obj.Transform.Position.X;

        tween.Kill();
        host.StepFrames(10, Frame);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(reached, obj.Transform.Position.X);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndAndCompletesOnce()
    {
        int completions = 0;
        var tween = Tween.Move(obj.Transform, Vector3.UnitX, 1f).OnComplete(() => completions++);
        host.Step(Frame);

        tween.Kill(complete: true);
        // No frame runs between the kill and these checks, so the jump and the callback must
        // happen within Kill.
        Assert.Equal(1f, obj.Transform.Position.X);
        Assert.Equal(1, completions);
        host.StepFrames(10, Frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void WhileTimeIsStoppedOnlyUnscaledTweensMove()
    {
        var other = new SceneObject("other");
        World.Time.TimeScale = 0f;
        var scaled = Tween.Move(obj.Transform, Vector3.UnitX, 0.5f);
        Tween.Move(other.Transform, Vector3.UnitX, 0.5f).SetUnscaled(true);

        // Exactly the 0.5 s the unscaled tween needs. The scaled one gets no time at all, but it
        // stays active and could go on once time runs again.
        host.StepFrames(5, Frame);

        Assert.Equal(0f, obj.Transform.Position.X);
        Assert.True(scaled.IsActive);
        Assert.Equal(1f, other.Transform.Position.X);
    }

    /// <summary>
    /// The ways a target can go. The last one removes only the probe, so the fade loses its target
    /// while the move keeps its own.
    /// </summary>
    public enum Loss { Destroyed, DestroyedImmediately, ComponentDestroyed }

    [Theory]
    [InlineData(Loss.Destroyed)]
    [InlineData(Loss.DestroyedImmediately)]
    [InlineData(Loss.ComponentDestroyed)]
    public void DestroyedTargetStopsTheTweenQuietly(Loss loss)
    {
        bool moveCompleted = false, fadeCompleted = false;
        var move = Tween.Move(obj.Transform, Vector3.UnitX, 0.5f).OnComplete(() => moveCompleted = true);
        var fade = Tween.Fade(probe, 1f, 0.5f).OnComplete(() => fadeCompleted = true);
        // Lets both tweens begin, so the target goes away in the middle of them.
        host.Step(Frame);

        switch (loss)
        {
            case Loss.Destroyed: SceneObject.Destroy(obj); break;
            case Loss.DestroyedImmediately: SceneObject.DestroyImmediate(obj); break;
            case Loss.ComponentDestroyed: Component.Destroy(probe); break;
        }
        // More than the 0.5 s of either tween, so one that survives the loss also finishes.
        host.StepFrames(10, Frame);

        Assert.False(fade.IsActive);
        Assert.False(fadeCompleted);
        // Only the component went: the move on its surviving object runs to the end.
        Assert.Equal(loss == Loss.ComponentDestroyed, moveCompleted);
        // Holds in all three cases, though for two reasons: the move stopped with its object, or
        // it ran to its end.
        Assert.False(move.IsActive);
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoDurationSetsTheEndValueAndCompletesWithinTheCall(float duration)
    {
        bool completed = false;
        // The tween is already finished when OnComplete is called on it, so the callback has to
        // run at once instead of waiting for an end that has passed.
        var tween = Tween.Scale(obj.Transform, new Vector3(2f), duration).OnComplete(() => completed = true);

        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CompletionCanDestroyItsTargetKillAnotherTweenAndStartTheNext()
    {
        var victim = new SceneObject("victim");
        var doomed = Tween.Move(victim.Transform, Vector3.UnitX, 1f);
        // Needs a value before the callback assigns it, because the compiler cannot tell when the
        // callback runs.
        TweenHandle next = default;
        // Completes in frame 2, at 0.2 s, so the callback kills, destroys and starts tweens while
        // the pass over the tweens is still under way.
        Tween.Move(obj.Transform, Vector3.UnitX, 0.2f).OnComplete(() =>
        {
            doomed.Kill();
            SceneObject.DestroyImmediate(victim);
            next = Tween.Rotate(obj.Transform, new Vector3(0f, 90f, 0f), 0.2f);
        });

        host.StepFrames(2, Frame);
        Assert.False(doomed.IsActive);
        Assert.True(next.IsActive);
        // Started within this frame's tween pass, so it moves from the next frame on.
        Assert.Equal(0f, obj.Transform.LocalEulerAngles.Y, 1e-3f);

        // The rotation gets its whole 0.2 s from these two frames, which it could not if the frame
        // that started it had been counted or one had been skipped.
        host.StepFrames(2, Frame);
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Y, 1e-2f);
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void TweenStartedBeforeTheTweenPassMovesInThatFrame()
    {
        var starter = obj.AddComponent<Scenes.CallbackProbe>();
        // The component's callback runs before the tween pass of the same frame, so the new tween
        // gets that frame's 0.1 s: a linear move from 0 to 1 is then at 0.1.
        starter.OnEveryFrame = () =>
        {
            // Clears itself first, so later frames would not start further moves.
            starter.OnEveryFrame = null;
            Tween.Move(obj.Transform, Vector3.UnitX, 1f).SetEase(Ease.Linear);
        };
        host.Step(Frame);
        Assert.Equal(0.1f, obj.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void HandleOfAFinishedTweenDoesNotReachTheTweenThatReusesItsObject()
    {
        var first = Tween.Move(obj.Transform, Vector3.UnitX, 0.1f);
        // The tween ends in the first of these frames, which leaves its pooled object free for the
        // next tween to take.
        host.StepFrames(2, Frame);
        var other = new SceneObject("other");
        var second = Tween.Move(other.Transform, Vector3.UnitX, 1f);

        // The old handle must now be without effect: had it reached the second tween, that one
        // would stop short of 1.
        first.Kill();
        // The callback throws, so it would show up either way: at this call if it ran at once, or
        // in the error log if it were attached to the second tween.
        first.OnComplete(() => throw new InvalidOperationException("old handle reached a new tween"));
        host.StepFrames(10, Frame);

        Assert.Equal(1f, other.Transform.Position.X);
        Assert.False(second.IsActive);
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void FailingSetterStopsThatTweenOnlyAndIsLogged()
    {
        var failing = Tween.Value(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        var healthy = Tween.Move(obj.Transform, Vector3.UnitX, 1f);
        // Two of ten frames, so the healthy tween is still active only because the failure next to
        // it did not stop it.
        host.StepFrames(2, Frame);

        Assert.False(failing.IsActive);
        Assert.True(healthy.IsActive);
        Assert.Contains(host.Captured.Messages(LogLevel.Error), m => m.Contains("bad setter"));
    }

    [Fact]
    public void CompletionWithAnArgumentRunsOnceWithItAndIsNotCarriedToTheNextUseOfThePooledTween()
    {
        var seen = new List<object>();
        // One delegate serves several tweens, as the argument tells it what it was called for.
        Action<object> shared = seen.Add;
        var marker = new object();
        Tween.Move(obj.Transform, Vector3.UnitX, 0.3f).OnComplete(shared, marker);
        host.StepFrames(10, Frame);
        Assert.Equal([marker], seen);

        // The next tween takes the same pooled object; its own completion replaces nothing of the last one.
        int plain = 0;
        Tween.Move(obj.Transform, Vector3.UnitY, 0.3f).OnComplete(() => plain++);
        host.StepFrames(10, Frame);
        Assert.Equal(1, plain);
        Assert.Single(seen);

        // The later call replaces the earlier one, either way round, and a finished tween calls back at once.
        var replaced = Tween.Move(obj.Transform, Vector3.UnitZ, 0.3f).OnComplete(shared, marker).OnComplete(() => plain++);
        // Only the callback set last may run. That raises the plain count from 1 to 2, and the
        // list keeps its single marker.
        host.StepFrames(10, Frame);
        Assert.Equal(2, plain);
        Assert.Single(seen);
        // With no duration the tween ends within the call, so the callback with its argument runs
        // before the next line.
        Tween.Move(obj.Transform, Vector3.Zero, 0f).OnComplete(shared, probe);
        Assert.Equal([marker, probe], seen);
        Assert.False(replaced.IsActive);
    }

    [Fact]
    public void SequenceCompletionWithAnArgumentRunsAfterItsLastItem()
    {
        object? arrived = null;
        Tween.Sequence().Append(Tween.Scale(obj.Transform, Vector3.Zero, 0.5f)).OnComplete(o => arrived = o, obj);
        // At 0.4 s the 0.5 s step is still running, so the callback must not have come yet. The
        // two frames after that pass the end with one to spare.
        host.StepFrames(4, Frame);
        Assert.Null(arrived);
        host.StepFrames(2, Frame);
        Assert.Same(obj, arrived);
    }
}
