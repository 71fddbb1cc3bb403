/*
 * Checks how buttons, listener lists and event triggers respond to input. The pointer tests nest
 * rectangles under one canvas, tap or drag at a point they share, and compare counters, collected
 * texts and the log of a Recorder placed on a parent. That Recorder shows which events got past
 * the inner control. The listener list is tested directly, without any pointer input.
 */
using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class ControlTests : IDisposable
{
    /// <summary>
    /// Lies on all the rectangles the tests build, so the innermost one is hit first.
    /// </summary>
    private static readonly Vector2 Centre = new(375, 667);

    private readonly UIScene ui = new();
    private readonly Canvas canvas;

    public ControlTests() => canvas = ui.AddCanvas("Normal");

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("interactable", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("group not interactable", 0)]
    [InlineData("button disabled", 0)]
    public void Button_runs_its_listeners_only_when_interactable(string situation, int expectedClicks)
    {
        var panel = UIScene.AddRect("panel", canvas, new Vector2(300, 300));
        var image = UIScene.AddImage("btn", panel, new Vector2(100, 100));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        // Sits on the button's parent, so it gets a click only if the button does not take it.
        var behind = panel.SceneObject.AddComponent<Recorder>();
        // "interactable" has no case: the button stays as it was created.
        switch (situation)
        {
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
        }

        ui.Host.Tap(Centre);
        ui.Host.Step();

        Assert.Equal(expectedClicks, clicks);
        // Only a disabled button lets the click reach what lies behind it.
        Assert.Equal(situation == "button disabled", behind.Log.Contains("panel:Click"));
    }

    [Fact]
    public void Listener_list_removes_every_registration_and_tolerates_changes_while_running()
    {
        var list = new ListenerList();
        var calls = new List<string>();
        // Local functions can be removed again by name, because delegates are equal when their
        // target and method are.
        void Counted() => calls.Add("counted");
        void SelfRemoving()
        {
            calls.Add("self");
            // Changes the list while Invoke is running through it, by a removal and an addition.
            // The running round must still reach the second Counted and must not yet run "late".
            list.Remove(SelfRemoving);
            list.Add(() => calls.Add("late"));
        }
        list.Add(Counted);
        list.Add(SelfRemoving);
        list.Add(Counted);

        list.Invoke();
        // Takes out both registrations of Counted. SelfRemoving is gone as well, so the second
        // round runs only "late".
        list.Remove(Counted);
        list.Invoke();

        Assert.Equal(["counted", "self", "counted", "late"], calls);
        list.RemoveAll();
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Event_trigger_runs_the_callbacks_of_matching_entries_and_keeps_events_from_its_parents()
    {
        var parent = UIScene.AddImage("area", canvas, new Vector2(400, 400)).SceneObject.AddComponent<Recorder>();
        var trigger = UIScene.AddImage("imgCtrl", parent, new Vector2(300, 300)).SceneObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        var down = new EventTriggerEntry(EventTriggerType.PointerDown);
        down.Callbacks.Add(e => seen.Add($"down {e.Position.X} {e.Position.Y}"));
        down.Callbacks.Add(_ => seen.Add("down again"));
        var drag = new EventTriggerEntry(EventTriggerType.Drag);
        // Measured from where the pointer went down, not from the step before: 40 units in two
        // steps give 20 and then 40.
        drag.Callbacks.Add(e => seen.Add($"drag {(e.Position - e.PressPosition).Y}"));
        var up = new EventTriggerEntry(EventTriggerType.PointerUp);
        up.Callbacks.Add(_ => seen.Add("up"));
        // A second entry for the same event type must run as well, after the first, in the order
        // of the entries.
        var secondUp = new EventTriggerEntry(EventTriggerType.PointerUp);
        secondUp.Callbacks.Add(_ => seen.Add("up from second entry"));
        trigger.Entries.AddRange([down, drag, up, secondUp]);

        ui.Host.Drag(Centre, Centre + new Vector2(0, 40), steps: 2);

        Assert.Equal(["down 375 667", "down again", "drag 20", "drag 40", "up", "up from second entry"], seen);
        // The trigger takes clicks and drags as well, with no entry for them; only hover reaches the parent.
        Assert.Equal(["area:Enter"], parent.Log);
    }
}
