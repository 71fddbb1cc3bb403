using Raylib_cs;
using Sward.Engine.Platform;

namespace Sward.Desktop.Input;

/// <summary>The game's vibration on the first game pad, at full strength on both motors; nothing without a pad.</summary>
internal sealed class GamepadRumble : IHaptics
{
    private const int Gamepad = 0;

    public void Rumble(float seconds)
    {
        if (Raylib.IsGamepadAvailable(Gamepad)) Raylib.SetGamepadVibration(Gamepad, 1f, 1f, seconds);
    }
}
