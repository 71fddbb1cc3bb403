using System.Numerics;
using Raylib_cs;
using Sward.Engine.Core;
using Sward.Engine.Logging;

namespace Sward.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and the first game pad once per frame and turns them into the engine's pointer
/// input: the left button is a finger (pointer 0), the wheel scrolls, and W A S D, the arrows and the left stick
/// steer through the <see cref="VirtualStick"/>. Esc clicks the topmost close button. Button changes come from
/// <see cref="MouseButtonHook"/> where it works, so no click is lost however short; else from the button's state.
/// </summary>
internal sealed class DeviceInput
{
    private const int Gamepad = 0;

    private readonly VirtualStick stick = new();
    private readonly CloseButtonKey closeKey = new();
    private readonly MousePresses presses = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool hooked;

    /// <summary>Starts hearing every button change; call once the window is open.</summary>
    public void AttachToWindow()
    {
        hooked = MouseButtonHook.TryInstall(presses);
        if (!hooked) Log.Info("Mouse buttons are read once per frame here; a click shorter than a frame may be missed.");
    }

    public void Poll(in ScreenPointMapper mapper, KeyTaps keys)
    {
        var queue = World.Input;
        var windowMouse = Raylib.GetMousePosition();
        if (!hooked)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) presses.Record(true, windowMouse);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) presses.Record(false, windowMouse);
        }
        // Presses first, each at its own point, so a click followed by a move is a click where it happened.
        presses.Deliver(mapper, queue);
        var mouse = mapper.ToScreen(windowMouse);
        bool onViewport = mapper.IsOnViewport(mouse);
        if (mouse != lastMouse && (onViewport || presses.IsDown)) queue.PointerMove(mouse);
        lastMouse = mouse;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && onViewport) queue.Scroll(mouse, wheel);

        var direction = SteeringDirection.Combine(KeyDirection(), StickDirection());
        stick.Steer(direction, queue, new ControlArea(), Raylib.GetFrameTime());

        if (keys.WasPressed(KeyboardKey.Escape)) closeKey.Press();
    }

    /// <summary>Lifts every pressed pointer, when the window loses focus and releases would never arrive.</summary>
    public void ReleaseAll()
    {
        var queue = World.Input;
        presses.ReleaseAll(queue, lastMouse);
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
