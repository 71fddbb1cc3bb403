namespace Sward.Engine.Platform;

/// <summary>The device's rumble. Fire and forget; a device that cannot rumble does nothing.</summary>
public interface IHaptics
{
    void Rumble(float seconds);
}
