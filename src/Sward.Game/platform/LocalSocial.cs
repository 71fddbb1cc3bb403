namespace Sward.Game.Platform;

using Sward.Engine.Logging;
using Sward.Game.Core;

/// <summary>Stands in for the social SDK: a desktop has no social app link, so it only logs what was asked.</summary>
public static class LocalSocial
{
    private static bool initialized;

    static LocalSocial() => SingletonRegistry.Register(static () => initialized = false);

    public static bool IsInitialized => initialized;

    public static void Init()
    {
        initialized = true;
        Log.Info("LocalSocial: initialised");
    }

    public static void SetAdvertiserTrackingEnabled(bool enabled) =>
        Log.Info("LocalSocial: advertiser tracking " + (enabled ? "on" : "off"));
}
