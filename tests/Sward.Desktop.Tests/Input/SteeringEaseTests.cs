/*
 * Checks how SteeringEase turns a held direction into a gradually turning one. The object
 * remembers the direction it last gave, so each test first calls Toward once from rest to set a
 * start, then feeds it a wanted direction frame by frame at 60 frames a second.
 */
using System.Numerics;
using Sward.Desktop.Input;

namespace Sward.Desktop.Tests.Input;

public class SteeringEaseTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Gives degrees from -180 to 180, counted anticlockwise from the X axis, so straight up is 90.
    /// </summary>
    private static float AngleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    [Fact]
    public void A_direction_from_rest_is_taken_at_once_and_nothing_held_stops_at_once()
    {
        var ease = new SteeringEase();
        Assert.Equal(Vector2.UnitY, ease.Toward(Vector2.UnitY, Frame));
        Assert.Equal(Vector2.Zero, ease.Toward(Vector2.Zero, Frame));
        // The zero before this call put the ease back at rest, so X is taken whole instead of
        // being turned to from Y.
        Assert.Equal(Vector2.UnitX, ease.Toward(Vector2.UnitX, Frame));
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-45f)]
    [InlineData(179f)]
    public void A_new_direction_is_reached_smoothly_without_swinging_past_it(float turn)
    {
        var ease = new SteeringEase();
        ease.Toward(Vector2.UnitY, Frame);
        var wanted = new Vector2(MathF.Cos((90f + turn) * MathF.PI / 180f), MathF.Sin((90f + turn) * MathF.PI / 180f));
        float previous = 0f;
        float firstStep = 0f;
        for (int i = 0; i < 90; i++)
        {
            float turned = AngleOf(ease.Toward(wanted, Frame)) - 90f;
            // Brings the difference back to the short way round. For a turn of 179 the goal is 269
            // degrees, which AngleOf reads as -91; less 90 that is -181, and adding 360 gives 179
            // again.
            if (turned > 180f) turned -= 360f;
            if (turned < -180f) turned += 360f;
            if (i == 0) firstStep = MathF.Abs(turned);
            // Always towards the new direction, never past it.
            Assert.True(MathF.Abs(turned) >= MathF.Abs(previous) - 0.001f, $"frame {i}: went back from {previous} to {turned}");
            Assert.True(MathF.Abs(turned) <= MathF.Abs(turn) + 0.001f, $"frame {i}: swung past to {turned}");
            previous = turned;
        }
        // It starts gently and has settled after a second and a half.
        Assert.True(firstStep < MathF.Abs(turn) * 0.1f, $"first frame turned {firstStep}");
        Assert.Equal(turn, previous, 0.5f);
    }

    [Fact]
    public void A_short_tap_sideways_makes_a_small_correction()
    {
        var ease = new SteeringEase();
        ease.Toward(Vector2.UnitY, Frame);
        Vector2 direction = default;
        // A tenth of a second of D with W held turns well short of the diagonal, and W alone brings it back.
        for (int i = 0; i < 6; i++) direction = ease.Toward(Vector2.Normalize(new Vector2(1f, 1f)), Frame);
        // The diagonal is 45 degrees away from straight up; after six frames the turn must have
        // begun but be at most 20 degrees.
        Assert.InRange(90f - AngleOf(direction), 1f, 20f);
        for (int i = 0; i < 60; i++) direction = ease.Toward(Vector2.UnitY, Frame);
        // The comparison is exact, so the ease has to land on the wanted direction and not merely
        // come close to it.
        Assert.Equal(Vector2.UnitY, direction);
    }

    [Fact]
    public void The_length_of_a_gentle_stick_push_is_kept()
    {
        var ease = new SteeringEase();
        ease.Toward(new Vector2(0f, 0.5f), Frame);
        // The length is measured in the middle of the turn. Blending the two vectors in a straight
        // line would shorten it, down to about 0.35 halfway, so this holds the ease to turning the
        // direction.
        Assert.Equal(0.5f, ease.Toward(new Vector2(0.5f, 0f), Frame).Length(), 0.001f);
    }
}
