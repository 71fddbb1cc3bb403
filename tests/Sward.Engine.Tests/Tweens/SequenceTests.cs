/*
 * Checks the order and timing of tween sequences, and what becomes of their steps when they are
 * killed, lose a target or run while time is stopped. The host advances the engine in frames of
 * 0.1 s, and nothing waits for real time. Callbacks made by Note write a word to the journal and
 * StepFrames writes a bar after each frame, so the journal shows in which frame a callback ran.
 * Tests then compare the whole journal, or look for words that must or must not be in it.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];
    private readonly SceneObject a = new("a");
    private readonly SceneObject b = new("b");

    public void Dispose() => host.Dispose();

    private void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(Frame);
            // Written after the step, so words to the left of the nth bar were noted by the end of
            // frame n.
            journal.Add("|");
        }
    }

    /// <summary>
    /// Only builds the callback; the word is written when the callback runs.
    /// </summary>
    private Action Note(string what) => () => journal.Add(what);

    [Fact]
    public void JoinedTweensEndTogetherThenTheNextAppendedRuns()
    {
        var fade = b.AddComponent<FadeProbe>();
        Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.3f).OnComplete(Note("move")))
            .Join(Tween.Fade(fade, 1f, 0.3f).OnComplete(Note("fade")))
            .Append(Tween.Scale(a.Transform, Vector3.Zero, 0.2f).OnComplete(Note("scale")))
            .OnComplete(Note("sequence"));

        // At 0.2 s the first pair, 0.3 s long, is still running, so the appended scale must not
        // have touched its target.
        StepFrames(2);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        StepFrames(3);

        // Move and fade end in frame 3, at 0.3 s. The scale takes the next 0.2 s and ends in frame
        // 5, where its own completion comes before that of the sequence.
        Assert.Equal(["|", "|", "move", "fade", "|", "|", "scale", "sequence", "|"], journal);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        Assert.Equal(1f, fade.Alpha);
    }

    [Fact]
    public void IntervalsAndCallbacksTakeTheirPlaceOnTheTimeline()
    {
        Tween.Sequence()
            .AppendCallback(Note("start"))
            .AppendInterval(0.2f)
            .AppendCallback(Note("after interval"))
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.1f).OnComplete(Note("move")))
            .AppendCallback(Note("end"));

        StepFrames(4);

        // The interval ends in frame 2 at 0.2 s and the move takes frame 3, with "end" following
        // in the same frame. Frame 4 adds only its bar.
        Assert.Equal(["start", "|", "after interval", "|", "move", "end", "|", "|"], journal);
    }

    [Fact]
    public void EachStepStartsFromWhereTheStepBeforeLeftIt()
    {
        Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.2f))
            .Append(Tween.Move(a.Transform, new Vector3(3f, 0f, 0f), 0.2f));

        // At 0.3 s the second step is 0.1 s into its 0.2 s. Out-quad gives 0.75 there, so 1 + 2 *
        // 0.75 = 2.5. Had the step taken its start value when it was created, at 0, the result
        // would be 3 * 0.75 = 2.25.
        StepFrames(3);
        // Second step half way from 1 to 3 with the default ease.
        Assert.Equal(2.5f, a.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void KillStopsEveryStepWithoutCompletions()
    {
        var sequence = Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.2f).OnComplete(Note("move")))
            .Append(Tween.Move(b.Transform, Vector3.UnitX, 0.2f).OnComplete(Note("other")))
            .OnComplete(Note("sequence"));
        // Ends the first move and takes the second half way, so the kill hits a running step.
        // "move" is rightly in the journal by then and is not checked for.
        StepFrames(3);
        float reached = b.Transform.Position.X;

        sequence.Kill();
        StepFrames(5);

        Assert.False(sequence.IsActive);
        Assert.Equal(reached, b.Transform.Position.X);
        Assert.DoesNotContain("other", journal);
        Assert.DoesNotContain("sequence", journal);
    }

    [Fact]
    public void KillWithCompletionRunsTheRemainingStepsInOrder()
    {
        var sequence = Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.2f).OnComplete(Note("move")))
            .AppendCallback(Note("callback"))
            .Append(Tween.Move(b.Transform, Vector3.UnitX, 0.2f).OnComplete(Note("other")))
            .OnComplete(Note("sequence"));

        // No frame has run yet: the steps, the callback between them and the completions all run
        // within this call.
        sequence.Kill(complete: true);

        Assert.Equal(["move", "callback", "other", "sequence"], journal);
        Assert.Equal(1f, b.Transform.Position.X);
    }

    [Fact]
    public void UnscaledSequenceRunsWhileTimeIsStopped()
    {
        World.Time.TimeScale = 0f;
        Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.2f))
            .Append(Tween.Move(b.Transform, Vector3.UnitX, 0.2f))
            .SetUnscaled(true);

        StepFrames(4);

        Assert.Equal(1f, b.Transform.Position.X);
    }

    [Fact]
    public void DestroyedTargetStopsTheWholeSequenceQuietly()
    {
        Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.UnitX, 0.2f))
            .Append(Tween.Move(b.Transform, Vector3.UnitX, 0.2f).OnComplete(Note("other")))
            .OnComplete(Note("sequence"));
        // Leaves the first move half done, so its target disappears in the middle of a step.
        StepFrames(1);

        SceneObject.DestroyImmediate(a);
        StepFrames(5);

        // The second target still exists, but its step must not start once the sequence has
        // stopped.
        Assert.Equal(0f, b.Transform.Position.X);
        Assert.DoesNotContain("other", journal);
        Assert.DoesNotContain("sequence", journal);
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void TweenThatHasBegunCannotJoinASequence()
    {
        var running = Tween.Move(a.Transform, Vector3.UnitX, 1f);
        StepFrames(1);

        // The running tween is refused with a warning and goes on by itself. The sequence stays
        // empty, so it completes by the next frame.
        Tween.Sequence().Append(running).OnComplete(Note("sequence"));
        StepFrames(1);

        Assert.Contains("sequence", journal);
        Assert.True(running.IsActive);
        Assert.Single(host.Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ASequenceKilledInTheFrameItsStepsWereAddedGivesEachBackOnce()
    {
        var killed = Tween.Sequence().Append(Tween.Scale(a.Transform, Vector3.Zero, 0.5f));
        killed.Kill();
        // Lets a frame pass after the kill, so the killed objects are back in the pool before new
        // tweens are started.
        host.Step(Frame);

        // Two tweens started now must each get a pooled object of their own.
        var move = Tween.Move(a.Transform, Vector3.UnitX, 0.3f);
        var scale = Tween.Scale(b.Transform, Vector3.One * 2f, 0.3f);
        // Had the killed step been returned twice, both tweens would share one object and one of
        // them would miss its end value. Four frames cover the 0.3 s with one to spare.
        StepFrames(4);

        Assert.Equal(Vector3.UnitX, a.Transform.Position);
        Assert.Equal(Vector3.One * 2f, b.Transform.LocalScale);
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
        Assert.False(move.IsActive);
        Assert.False(scale.IsActive);
    }
}
