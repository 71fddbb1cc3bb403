using System.Numerics;
using Sward.Engine.Input;

namespace Sward.Desktop.Input;

/// <summary>
/// Steers like a finger: when a direction starts, a touch goes down at the control area's centre; while it is
/// held, the touch is dragged to the centre plus the direction times the radius; when it ends, the touch lifts.
/// The game so sees keys and sticks exactly as it sees a thumb on the joystick area. Like a thumb, the touch slides
/// to a new direction rather than jumping (<see cref="SteeringEase"/>).
/// </summary>
internal sealed class VirtualStick
{
    /// <summary>The touch's pointer id, apart from the mouse's 0 so both can be used at once.</summary>
    public const int PointerId = 1;

    private Vector2 centre;
    private float radius;
    private Vector2 lastPoint;
    private readonly SteeringEase ease = new();

    public bool IsDown { get; private set; }

    /// <summary>
    /// Steers towards <paramref name="direction"/> (screen, y up, length 0 to 1) for the frame of
    /// <paramref name="deltaTime"/> seconds; zero lifts the touch. A new touch goes down where
    /// <paramref name="locateArea"/> says, which is asked only then (each frame while the spot is covered).
    /// </summary>
    public void Steer<TLocator>(Vector2 direction, InputQueue queue, TLocator locateArea, float deltaTime) where TLocator : struct, IControlAreaLocator
    {
        direction = ease.Toward(direction, deltaTime);
        if (direction == Vector2.Zero)
        {
            Release(queue);
            return;
        }
        if (!IsDown)
        {
            // Under a window the keys wait: its buttons are pressed by the player's own pointer only.
            if (!locateArea.TryLocate(out centre, out radius)) return;
            IsDown = true;
            lastPoint = centre;
            queue.PointerDown(centre, PointerId);
        }
        var point = centre + direction * radius;
        if (point == lastPoint) return;
        lastPoint = point;
        queue.PointerMove(point, PointerId);
    }

    /// <summary>Lifts the touch where it is, if it is down (keys released, focus lost).</summary>
    public void Release(InputQueue queue)
    {
        ease.Toward(Vector2.Zero, 0f);
        if (!IsDown) return;
        IsDown = false;
        queue.PointerUp(lastPoint, PointerId);
    }
}
