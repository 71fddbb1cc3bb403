using System.Numerics;
using Sward.Engine.Input;

namespace Sward.Desktop.Input;

/// <summary>
/// Steers like a finger: when a direction starts, a touch goes down at the control area's centre; while it is
/// held, the touch is dragged to the centre plus the direction times the radius; when it ends, the touch lifts.
/// The game so sees keys and sticks exactly as it sees a thumb on the joystick area.
/// </summary>
internal sealed class VirtualStick
{
    /// <summary>The touch's pointer id, apart from the mouse's 0 so both can be used at once.</summary>
    public const int PointerId = 1;

    private Vector2 centre;
    private Vector2 lastPoint;

    public bool IsDown { get; private set; }

    /// <param name="direction">Screen direction (y up) of length 0 to 1; zero lifts the touch.</param>
    /// <param name="areaCentre">Where a new touch goes down; a touch already down keeps its first centre.</param>
    /// <param name="radius">Drag distance for a full push, in screen pixels.</param>
    public void Update(Vector2 direction, Vector2 areaCentre, float radius, InputQueue queue)
    {
        if (direction == Vector2.Zero)
        {
            Release(queue);
            return;
        }
        if (!IsDown)
        {
            IsDown = true;
            centre = areaCentre;
            lastPoint = areaCentre;
            queue.PointerDown(areaCentre, PointerId);
        }
        var point = centre + direction * radius;
        if (point == lastPoint) return;
        lastPoint = point;
        queue.PointerMove(point, PointerId);
    }

    /// <summary>Lifts the touch where it is, if it is down (keys released, focus lost).</summary>
    public void Release(InputQueue queue)
    {
        if (!IsDown) return;
        IsDown = false;
        queue.PointerUp(lastPoint, PointerId);
    }
}
