/*
 * Checks that MousePresses keeps the recorded button changes in order until they are delivered.
 * Record takes a change with its window point, and Deliver maps the points through a
 * ScreenPointMapper and puts them into an InputQueue. The click tests deliver to World.Input and
 * step the host, so a real button counts the result; the others use a queue of their own and read
 * its pending inputs.
 */
using System.Numerics;
using Sward.Desktop.Input;
using Sward.Desktop.Window;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Input;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Input;

/// <summary>Every press and release reaches the engine in order, however many fall inside one frame.</summary>
public sealed class MousePressesTests : IDisposable
{
    // A 750 x 1334 window with its viewport filling it; window points are y down.
    private static readonly ScreenPointMapper Mapper = new(Vector2.One, 1334, new PixelRect(0, 0, 750, 1334));

    private readonly HeadlessHost host = new();
    private readonly MousePresses presses = new();
    private int clicks;

    public MousePressesTests()
    {
        // The screen has the same size as the mapper's viewport, so a mapped point lands where the
        // canvas shows it.
        World.Screen.Resize(750, 1334);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var button = new SceneObject("btnSetting");
        button.Transform.SetParent(canvas.Transform, false);
        // Centred on the screen, the button covers 275 to 475 across and 567 to 767 up, with
        // OnButton at its middle.
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 200f);
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.Add(() => clicks++);
    }

    public void Dispose() => host.Dispose();

    // The button sits in the middle of the screen: window point (375, 667).
    private static readonly Vector2 OnButton = new(375f, 667f);

    [Fact]
    public void A_press_and_release_inside_one_frame_click_the_button()
    {
        presses.Record(true, OnButton);
        presses.Record(false, OnButton);
        // Delivery comes before the step, because the step is what handles the queued input and
        // runs the click.
        presses.Deliver(Mapper, World.Input);
        host.Step();

        Assert.Equal(1, clicks);
        Assert.False(presses.IsDown);
    }

    [Fact]
    public void Two_quick_clicks_inside_one_frame_are_two_clicks()
    {
        // Four changes wait for one delivery. Looking only at the button's state once a frame
        // would see it up before and after, and count no click.
        for (int i = 0; i < 2; i++)
        {
            presses.Record(true, OnButton);
            presses.Record(false, OnButton);
        }
        presses.Deliver(Mapper, World.Input);
        host.Step();

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Changes_keep_their_order_and_points_and_a_release_needs_a_press()
    {
        var queue = new InputQueue();
        presses.Record(false, new Vector2(1f, 1f));         // a release whose press fell outside the window
        presses.Record(true, new Vector2(10f, 1324f));
        presses.Record(false, new Vector2(20f, 1314f));
        presses.Deliver(Mapper, queue);

        // Three changes were recorded but only two arrive, as the lone release is dropped. The
        // heights are flipped: 1334 - 1324 = 10 and 1334 - 1314 = 20.
        Assert.Equal(
            [new PointerInput(PointerAction.Down, new Vector2(10f, 10f)), new PointerInput(PointerAction.Up, new Vector2(20f, 20f))],
            queue.Pending);
    }

    [Fact]
    public void A_press_off_the_viewport_is_ignored_and_a_held_press_is_lifted_when_focus_goes()
    {
        var queue = new InputQueue();
        // At x = -5 the point lies left of the viewport.
        presses.Record(true, new Vector2(-5f, 10f));
        presses.Deliver(Mapper, queue);
        Assert.Empty(queue.Pending);

        presses.Record(true, OnButton);
        presses.Deliver(Mapper, queue);
        // The lift is sent at the point given here, unmapped, and not where the press went down.
        presses.ReleaseAll(queue, new Vector2(3f, 4f));

        Assert.Equal(PointerAction.Up, queue.Pending[^1].Action);
        Assert.Equal(new Vector2(3f, 4f), queue.Pending[^1].Position);
        Assert.False(presses.IsDown);
    }
}
