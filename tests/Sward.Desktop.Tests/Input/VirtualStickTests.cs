/*
 * Checks the touch that VirtualStick makes out of held keys. Steer is called once a frame with a
 * direction and an area locator, and puts Down, Move and Up entries into the queue: the first held
 * frame presses, later ones drag, and a zero direction lifts. The tests read the pending entries
 * in order, and FixedArea stands in for the search of the interface.
 */
using System.Numerics;
using Sward.Desktop.Input;
using Sward.Engine.Input;

namespace Sward.Desktop.Tests.Input;

public class VirtualStickTests
{
    private readonly InputQueue queue = new();
    private readonly VirtualStick stick = new();
    private static readonly Vector2 Centre = new(375f, 300f);
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A class, so that the copies made when the FixedArea struct is passed along all count into
    /// the same object.
    /// </summary>
    private sealed class Counter
    {
        public int Calls;
    }

    private readonly struct FixedArea(Vector2 centre, float radius, Counter? counter = null, bool covered = false) : IControlAreaLocator
    {
        public bool TryLocate(out Vector2 at, out float reach)
        {
            if (counter != null) counter.Calls++;
            (at, reach) = (centre, radius);
            return !covered;
        }
    }

    [Fact]
    public void A_key_held_while_a_window_covers_the_area_presses_nothing_until_it_is_gone()
    {
        for (int i = 0; i < 10; i++) stick.Steer(Vector2.UnitY, queue, new FixedArea(Centre, 120f, covered: true), Frame);
        Assert.Empty(queue.Pending);
        Assert.False(stick.IsDown);

        stick.Steer(Vector2.UnitY, queue, new FixedArea(Centre, 120f), Frame);
        // The first frame with the area free presses at once, though the key was held all along.
        Assert.Equal(new PointerInput(PointerAction.Down, Centre, VirtualStick.PointerId), queue.Pending[0]);
    }

    [Fact]
    public void A_held_key_presses_at_the_centre_drags_by_the_radius_and_lifts_on_release()
    {
        var area = new FixedArea(Centre, 120f);
        stick.Steer(Vector2.UnitY, queue, area, Frame);
        stick.Steer(Vector2.UnitY, queue, area, Frame);
        stick.Steer(Vector2.Zero, queue, area, Frame);

        // The first frame only presses at (375, 300); the second drags by the full radius to (375,
        // 420), and the lift happens there, not back at the centre.
        Assert.Equal(
        [
            new PointerInput(PointerAction.Down, Centre, VirtualStick.PointerId),
            new PointerInput(PointerAction.Move, Centre + new Vector2(0f, 120f), VirtualStick.PointerId),
            new PointerInput(PointerAction.Up, Centre + new Vector2(0f, 120f), VirtualStick.PointerId),
        ], queue.Pending);
        Assert.False(stick.IsDown);
    }

    [Fact]
    public void Turning_drags_around_the_first_centre_even_when_the_area_moves()
    {
        stick.Steer(Vector2.UnitX, queue, new FixedArea(Centre, 100f), Frame);
        // The touch slides round to the new direction within a second.
        for (int i = 0; i < 60; i++) stick.Steer(-Vector2.UnitY, queue, new FixedArea(new Vector2(10f, 10f), 50f), Frame);

        // Centre and radius stay those of the press, giving (375, 200); the area passed in later
        // would have given (10, -40).
        Assert.Equal(Centre + new Vector2(0f, -100f), queue.Pending[^1].Position);
        Assert.Equal(PointerAction.Move, queue.Pending[^1].Action);
    }

    [Fact]
    public void The_area_is_looked_up_only_when_a_touch_starts()
    {
        var counter = new Counter();
        var area = new FixedArea(Centre, 100f, counter);
        stick.Steer(Vector2.UnitX, queue, area, Frame);
        stick.Steer(Vector2.UnitY, queue, area, Frame);
        stick.Steer(Vector2.Zero, queue, area, Frame);
        stick.Steer(-Vector2.UnitX, queue, area, Frame);

        // Four frames make two touches: the zero direction ends the first, and the last call
        // starts the second. The turn to Y in between needs no lookup.
        Assert.Equal(2, counter.Calls);
    }

    [Fact]
    public void Releasing_when_nothing_is_down_sends_nothing()
    {
        stick.Release(queue);
        stick.Steer(Vector2.Zero, queue, new FixedArea(Centre, 100f), Frame);
        Assert.Empty(queue.Pending);
    }
}
