using Raylib_cs;

namespace Sward.Desktop.Input;

/// <summary>The game's vibration on the first game pad, at full strength on both motors; nothing without a pad.</summary>
internal static class GamepadRumble
{
    private const int Gamepad = 0;

    public static void Pulse(float seconds)
    {
        if (Raylib.IsGamepadAvailable(Gamepad)) Raylib.SetGamepadVibration(Gamepad, 1f, 1f, seconds);
    }
}
