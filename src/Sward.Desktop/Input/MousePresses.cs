using System.Numerics;
using Sward.Engine.Input;

namespace Sward.Desktop.Input;

/// <summary>
/// The left button's presses and releases in the order they happened, each with the cursor where it was, kept until
/// the next frame hands them to the engine. A press and release that both fall between two frames arrive as both.
/// </summary>
internal sealed class MousePresses
{
    /// <summary>More changes than this between two frames are not kept; nobody clicks that fast.</summary>
    private const int Capacity = 64;

    private readonly bool[] downs = new bool[Capacity];
    private readonly Vector2[] points = new Vector2[Capacity];
    private int count;

    /// <summary>True while the engine has seen a press without its release.</summary>
    public bool IsDown { get; private set; }

    /// <summary>One change of the button, at a point of the window (device coordinates, origin top left).</summary>
    public void Record(bool down, Vector2 windowPoint)
    {
        if (count == Capacity) return;
        downs[count] = down;
        points[count] = windowPoint;
        count++;
    }

    /// <summary>
    /// Queues the recorded changes in order as pointer 0: a press only on the game viewport, a release only after a
    /// press. Then forgets them.
    /// </summary>
    public void Deliver(in ScreenPointMapper mapper, InputQueue queue)
    {
        for (int i = 0; i < count; i++)
        {
            var point = mapper.ToScreen(points[i]);
            if (downs[i] && !IsDown && mapper.IsOnViewport(point))
            {
                queue.PointerDown(point);
                IsDown = true;
            }
            else if (!downs[i] && IsDown)
            {
                queue.PointerUp(point);
                IsDown = false;
            }
        }
        count = 0;
    }

    /// <summary>Lifts a held press at <paramref name="screenPoint"/> and drops what is recorded (focus lost).</summary>
    public void ReleaseAll(InputQueue queue, Vector2 screenPoint)
    {
        count = 0;
        if (!IsDown) return;
        IsDown = false;
        queue.PointerUp(screenPoint);
    }
}
