namespace Sward.Game;

/// <summary>Short vibrations, felt only while the player's vibration switch is on and the device can rumble.</summary>
public static class Haptics
{
    /// <summary>The host's rumble for the given seconds; null where there is nothing to rumble.</summary>
    public static Action<float>? Rumble { get; set; }

    public static void Vibrate(float seconds)
    {
        if (SettingsMgr.Instance.OpenVirate) Rumble?.Invoke(seconds);
    }
}
