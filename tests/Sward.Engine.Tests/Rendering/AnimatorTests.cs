/*
 * Checks the animator's state machine: triggers, booleans, clip ends, clip events, speed and error
 * handling. The constructor gives each test an animator in the Idle state and collects its clip
 * ends and events in two lists. Tests set parameters, which take effect only when the host
 * advances a frame, then run for some time and look at the state, the normalized time and the
 * lists. Time checks use ranges because time advances in whole frames.
 */
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> ended = [];
    private readonly List<string> events = [];
    private readonly Animator animator;

    public AnimatorTests()
    {
        animator = new SceneObject("Character").AddComponent<Animator>();
        animator.Controller = CharacterController();
        // These subscriptions come first, so the lists are filled before any handler that a test
        // adds later runs, even one that throws.
        animator.ClipEnded += ended.Add;
        animator.AnimationEvent += events.Add;
    }

    public void Dispose() => host.Dispose();

    // Idle and Walk loop for 1 s; Hit plays 0.5 s once, with an event half way, and returns to Idle.
    private static AnimatorController CharacterController()
    {
        var controller = new AnimatorController("Character");
        // The first state added is the one the animator starts in and returns to on Rebind.
        controller.AddState("Idle", 1f, looping: true);
        controller.AddState("Walk", 1f, looping: true).BobHeight = 0.1f;
        controller.AddState("Hit", 0.5f, looping: false).AddEvent(0.5f, "impact");
        controller.AddState("Show", 1f, looping: true);
        controller.AddTrigger("Walk");
        controller.AddTrigger("Idle");
        controller.AddTrigger("Hit");
        controller.AddBool("Show");
        // A null source lets the transition leave from whatever state is playing, including the
        // target itself, which then restarts.
        controller.AddTriggerTransition(null, "Walk", "Walk");
        controller.AddTriggerTransition(null, "Idle", "Idle");
        controller.AddTriggerTransition(null, "Hit", "Hit");
        controller.AddClipEndTransition("Hit", "Idle");
        // Show is entered only from Idle and left only when the flag clears, so a flag that stays
        // true has no transition to take while Show plays.
        controller.AddBoolTransition("Idle", "Show", "Show", true);
        controller.AddBoolTransition("Show", "Idle", "Show", false);
        return controller;
    }

    [Fact]
    public void A_trigger_moves_to_its_state_in_the_next_frame_and_is_used_up()
    {
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Walk");
        Assert.Equal("Idle", animator.CurrentStateName);
        host.Step();
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.SetTrigger("Idle");
        host.Step();
        // The extra time would reveal a Walk trigger that had not been used up, as it would pull
        // the animator back out of Idle.
        host.RunFor(0.3f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_into_the_playing_state_restarts_it_instead_of_lingering()
    {
        animator.SetTrigger("Walk");
        host.Step();
        host.RunFor(0.5f);

        animator.SetTrigger("Walk");
        host.Step();
        // Walk was about half way through, so a time near zero proves the restart.
        Assert.InRange(animator.NormalizedTime, 0f, 0.05f);

        animator.SetTrigger("Hit");
        host.Step();
        Assert.Equal("Hit", animator.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        animator.SetTrigger("Walk");
        animator.ResetTrigger("Walk");

        host.RunFor(0.2f);

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_boolean_holds_its_state_without_restarting_it_and_leaving_it_when_cleared()
    {
        animator.SetBool("Show", true);
        Assert.True(animator.GetBool("Show"));
        host.Step();
        Assert.Equal("Show", animator.CurrentStateName);

        host.RunFor(0.5f);
        Assert.Equal("Show", animator.CurrentStateName);
        // Half a second into a one-second clip gives about 0.5. Entering again each frame would
        // hold it near zero.
        Assert.InRange(animator.NormalizedTime, 0.45f, 0.55f);

        animator.SetBool("Show", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Rebind_returns_to_the_initial_state_with_default_parameters_and_no_pending_trigger()
    {
        animator.SetBool("Show", true);
        host.RunFor(0.4f);
        // Leaves both a raised flag and an unused trigger for Rebind to clear. If either survived,
        // the next step would leave Idle.
        animator.SetTrigger("Walk");

        animator.Rebind();
        host.Step();

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("Show"));
        Assert.InRange(animator.NormalizedTime, 0f, 0.05f);
    }

    [Fact]
    public void A_clip_that_plays_once_raises_its_event_and_its_end_once_and_takes_its_clip_end_transition()
    {
        animator.SetTrigger("Hit");
        host.Step();

        // The event is due at 0.25 s and the end at 0.5 s. The first check falls before both and
        // the second, after about 0.6 s, past both.
        host.RunFor(0.2f);
        Assert.Empty(events);
        host.RunFor(0.4f);

        Assert.Equal(["impact"], events);
        Assert.Equal(["Hit"], ended);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_clip_raises_its_end_at_every_pass()
    {
        // Ends fall at 1 s and 2 s, and the remaining half second shows as the normalized time.
        host.RunFor(2.5f);

        Assert.Equal(["Idle", "Idle"], ended);
        Assert.InRange(animator.NormalizedTime, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(2f, 0.3f, true)]
    [InlineData(1f, 0.3f, false)]
    [InlineData(0f, 5f, false)]
    public void Speed_scales_how_fast_a_clip_reaches_its_end(float speed, float seconds, bool endsInTime)
    {
        // Hit lasts 0.5 s: at double speed it ends after 0.25 s, within the 0.3 s given, and at
        // normal speed it does not. At speed zero even 5 s bring no end.
        animator.Speed = speed;
        animator.SetTrigger("Hit");
        host.Step();

        host.RunFor(seconds);

        Assert.Equal(endsInTime, ended.Contains("Hit"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_time_and_goes_on_when_enabled()
    {
        animator.SetTrigger("Walk");
        host.Step();
        host.RunFor(0.25f);
        float held = animator.NormalizedTime;

        animator.Enabled = false;
        host.RunFor(2f);
        Assert.Equal("Walk", animator.CurrentStateName);
        // Exact equality is intended, as a disabled animator must not advance at all.
        Assert.Equal(held, animator.NormalizedTime);
        Assert.Empty(ended);

        animator.Enabled = true;
        // Continuing from about a quarter, one more second passes the end once. Had the two
        // disabled seconds counted, there would be more ends.
        host.RunFor(1f);
        Assert.Equal(["Walk"], ended);
    }

    [Fact]
    public void A_handler_that_fires_a_trigger_at_the_clip_end_moves_on_from_the_right_state()
    {
        // The trigger is set while the clip end is being handled, when the transition from Hit to
        // Idle is due as well. Walk must win in the end, and Hit must not be reported twice.
        animator.ClipEnded += name =>
        {
            if (name == "Hit") animator.SetTrigger("Walk");
        };
        animator.SetTrigger("Hit");
        host.Step();

        host.RunFor(0.6f);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal(["Hit"], ended);
    }

    [Fact]
    public void A_failing_event_handler_is_logged_and_the_frame_and_other_animators_go_on()
    {
        var other = new SceneObject("Other").AddComponent<Animator>();
        other.Controller = animator.Controller;
        var otherEnded = new List<string>();
        other.ClipEnded += otherEnded.Add;
        // The broken handler sits on the first animator only. The second must still get its clip
        // end in the same run.
        animator.ClipEnded += _ => throw new InvalidOperationException("handler broke");

        host.RunFor(1.1f);

        Assert.Equal(["Idle"], otherEnded);
        Assert.Contains(host.Captured.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("handler broke"));
    }

    [Fact]
    public void An_unknown_parameter_is_logged_and_changes_nothing()
    {
        animator.SetTrigger("Jump");
        // Walk exists, but as a trigger, so setting it as a boolean is refused like the undeclared
        // Jump. Each call logs one warning.
        animator.SetBool("Walk", true);

        host.Step();

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(2, host.Captured.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Content_code_naming_a_missing_state_or_parameter_fails_at_build_time()
    {
        var controller = new AnimatorController("Broken");
        controller.AddState("Idle", 1f, looping: true);
        controller.AddBool("Show");

        // The three calls fail for different reasons: the state Run does not exist, Show is a
        // boolean and not a trigger, and a clip may not have zero length.
        Assert.Throws<ArgumentException>(() => controller.AddTriggerTransition(null, "Run", "Show"));
        Assert.Throws<ArgumentException>(() => controller.AddTriggerTransition(null, "Idle", "Show"));
        Assert.Throws<ArgumentException>(() => controller.AddState("Spin", 0f, looping: true));
    }
}
