using System.Numerics;
using Raylib_cs;
using Sward.Engine.Core;

namespace Sward.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and the first game pad once per frame and turns them into the engine's pointer
/// input: the left button is a finger (pointer 0), the wheel scrolls, and W A S D, the arrows and the left stick
/// steer through the <see cref="VirtualStick"/>. Esc clicks the topmost close button.
/// </summary>
internal sealed class DeviceInput
{
    private const int Gamepad = 0;

    private readonly VirtualStick stick = new();
    private readonly CloseButtonKey closeKey = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool mouseDown;

    public void Poll(in ScreenPointMapper mapper, KeyTaps keys)
    {
        var queue = World.Input;
        var mouse = mapper.ToScreen(Raylib.GetMousePosition());
        bool onViewport = mapper.IsOnViewport(mouse);
        if (mouse != lastMouse && (onViewport || mouseDown)) queue.PointerMove(mouse);
        lastMouse = mouse;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && onViewport && !mouseDown)
        {
            queue.PointerDown(mouse);
            mouseDown = true;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && mouseDown)
        {
            queue.PointerUp(mouse);
            mouseDown = false;
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && onViewport) queue.Scroll(mouse, wheel);

        var direction = SteeringDirection.Combine(KeyDirection(), StickDirection());
        stick.Steer(direction, queue, new ControlArea());

        if (keys.WasPressed(KeyboardKey.Escape)) closeKey.Press();
    }

    /// <summary>Lifts every pressed pointer, when the window loses focus and releases would never arrive.</summary>
    public void ReleaseAll()
    {
        var queue = World.Input;
        if (mouseDown && !float.IsNaN(lastMouse.X)) queue.PointerUp(lastMouse);
        mouseDown = false;
        stick.Release(queue);
    }

    private static Vector2 KeyDirection() => SteeringDirection.FromKeys(
        Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
        Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down),
        Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
        Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right));

    private static Vector2 StickDirection() => Raylib.IsGamepadAvailable(Gamepad)
        ? SteeringDirection.FromStick(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY))
        : Vector2.Zero;
}
