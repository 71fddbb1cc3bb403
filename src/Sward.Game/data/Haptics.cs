namespace Sward.Game.Data;

using Sward.Engine.Core;

/// <summary>Short vibrations, felt only while the player's vibration switch is on and the device can rumble.</summary>
public static class Haptics
{
    public static void Vibrate(float seconds)
    {
        if (SettingsMgr.Instance.OpenVirate) World.Platform.Haptics.Rumble(seconds);
    }
}
