/*
 * Drives simulated pointer input through the UI host and checks which object receives which event,
 * and in what order. The constructor puts two recorded squares, A and B, side by side on one
 * canvas, and their recorders write into one shared log, so a test can compare a whole sequence
 * across objects. Taps and single pointer calls are followed by ui.Host.Step before the log is
 * read, while Drag is read straight after it returns. xUnit builds a new instance for each test,
 * so no log lines carry over.
 */
using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class EventDeliveryTests : IDisposable
{
    /// <summary>
    /// Centres of the squares on a 750 x 1334 screen: the canvas centre is (375, 667) and A is
    /// shifted by -150, giving x = 225. A covers x 175 to 275 and B 475 to 575, which leaves a gap
    /// between them.
    /// </summary>
    private static readonly Vector2 OverA = new(225, 667);
    private static readonly Vector2 OverB = new(525, 667);

    private readonly UIScene ui = new();
    private readonly List<string> log = [];
    private readonly Canvas canvas;
    private readonly Recorder a;

    public EventDeliveryTests()
    {
        canvas = ui.AddCanvas("Normal");
        a = AddRecorded("A", canvas, new Vector2(-150, 0));
        AddRecorded("B", canvas, new Vector2(150, 0));
    }

    public void Dispose() => ui.Dispose();

    private Recorder AddRecorded(string name, Component parent, Vector2 position, float size = 100)
    {
        var image = UIScene.AddImage(name, parent, new Vector2(size, size), position);
        var recorder = image.SceneObject.AddComponent<Recorder>();
        // Swaps the recorder's own list for the shared one; without this its events would be
        // missing from the compared sequence.
        recorder.Log = log;
        return recorder;
    }

    [Fact]
    public void Tap_delivers_down_up_and_click_to_the_object()
    {
        ui.Host.Tap(OverA);
        ui.Host.Step();

        Assert.Equal(["A:Enter", "A:Down", "A:Up", "A:Click"], log);
    }

    [Fact]
    public void Drag_and_release_go_to_the_pressed_object_after_the_pointer_left_it()
    {
        // Two steps put the first move at x = 375, in the gap, and the second on B. That is why
        // A:Exit comes before B:Enter with a drag event between them, and why no Click follows.
        ui.Host.Drag(OverA, OverB, steps: 2);

        Assert.Equal(["A:Enter", "A:Down", "A:Exit", "A:BeginDrag", "A:Drag", "B:Enter", "A:Drag", "A:Up", "A:EndDrag"], log);
        var last = a.Drags[^1];
        Assert.Equal(OverB, last.Position);
        Assert.Equal(OverA, last.PressPosition);
        Assert.Same(a.SceneObject, last.Pressed);
    }

    [Fact]
    public void Moves_within_the_drag_threshold_keep_the_click()
    {
        ui.Host.PointerDown(OverA);
        ui.Host.PointerMove(OverA + new Vector2(6, 0));
        ui.Host.PointerUp(OverA + new Vector2(6, 0));
        ui.Host.Step();

        Assert.Equal(["A:Enter", "A:Down", "A:Up", "A:Click"], log);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_with_a_handler()
    {
        // Neither image has a handler, so the hit on the icon has to climb through the label to A.
        // The events are logged under A's name, once each.
        var label = UIScene.AddImage("label", a, new Vector2(50, 50));
        UIScene.AddImage("icon", label, new Vector2(20, 20));

        ui.Host.Tap(OverA);
        ui.Host.Step();

        Assert.Equal(["A:Enter", "A:Down", "A:Up", "A:Click"], log);
    }

    [Fact]
    public void Enter_and_exit_skip_the_parent_the_pointer_stays_over()
    {
        // P is centred at (375, 967) and spans y 817 to 1117; C1 and C2 sit at x = 295 and 455
        // inside it. Moving between them exits and enters only the children, and the last point, y
        // = 500, lies below P and outside A and B.
        var panel = AddRecorded("P", canvas, new Vector2(0, 300), size: 300);
        AddRecorded("C1", panel, new Vector2(-80, 0), size: 50);
        AddRecorded("C2", panel, new Vector2(80, 0), size: 50);

        ui.Host.PointerMove(new Vector2(295, 967));
        ui.Host.PointerMove(new Vector2(455, 967));
        ui.Host.PointerMove(new Vector2(375, 500));
        ui.Host.Step();

        Assert.Equal(["C1:Enter", "P:Enter", "C1:Exit", "C2:Enter", "C2:Exit", "P:Exit"], log);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_on_the_object_still_run()
    {
        // The thrower sits between two recorders on the same object, so two A:Click lines show
        // that the exception stopped neither of them.
        a.SceneObject.AddComponent<Thrower>();
        a.SceneObject.AddComponent<Recorder>().Log = log;

        ui.Host.Tap(OverA);
        ui.Host.Step();

        Assert.Equal(2, log.Count(l => l == "A:Click"));
        Assert.Contains(ui.Host.Captured.Messages(LogLevel.Error), m => m.StartsWith("Thrower on A: pointer Click failed"));
    }

    [Fact]
    public void Pressed_object_deactivated_before_release_gets_no_up_and_the_next_press_starts_clean()
    {
        ui.Host.PointerDown(OverA);
        // The press has to be delivered before A is switched off, otherwise there would be no
        // pressed object to lose.
        ui.Host.Step();
        a.SceneObject.SetActive(false);
        ui.Host.PointerUp(OverA);
        ui.Host.Tap(OverB);
        ui.Host.Step();

        Assert.Equal(["A:Enter", "A:Down", "B:Enter", "B:Down", "B:Up", "B:Click"], log);
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
