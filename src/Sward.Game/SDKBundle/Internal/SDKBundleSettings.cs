using System.Text.Json;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal;

/// <summary>
/// The bundle's settings, a JSON file at <see cref="SETTING_RESOURCES_PATH"/> under the assets (or a record a test
/// registers there). Keys stay in this file and are never logged, shown or sent anywhere.
/// </summary>
public sealed class SDKBundleSettings
{
    public const string SETTING_RESOURCES_PATH = "SDKBundle/Settings";

    public string analyticsAndroidGameKey = "";
    public string analyticsAndroidSecretKey = "";
    public string analyticsIosGameKey = "";
    public string analyticsIosSecretKey = "";
    public string socialAppId = "";
    public bool enableAdNetworkAd;
    public float interstitialIntervalTime = 15f;

    /// <summary>Seconds after any ad ended (rewarded or not) in which no interstitial is shown; 0 for none.</summary>
    public float interstitialQuietAfterAdTime;

    /// <summary>The highest level the player must have reached before the first interstitial; 0 for any.</summary>
    public int interstitialFirstLevel;

    /// <summary>Seconds of play of a new save before the first interstitial; 0 for none.</summary>
    public float interstitialFirstPlayTime;
    public string androidAdNetworkAppID = "";
    public string androidRewardAdUnitID = "";
    public string androidInterstitialAdUnitID = "";
    public string androidBannerAdUnitID = "";
    public string iOSAdNetworkAppID = "";
    public string iOSRewardAdUnitID = "";
    public string iOSInterstitialAdUnitID = "";
    public string iOSBannerAdUnitID = "";
    public string EditorIdfa = "";

    /// <summary>Timing and fill of the simulated ad network that stands in for the mobile one.</summary>
    public SimulatedAdConfig simulatedAdNetwork = new();

    /// <summary>The record at <see cref="SETTING_RESOURCES_PATH"/>; null when it is missing or not a valid settings file.</summary>
    public static SDKBundleSettings? Load()
    {
        var assets = World.Assets;
        if (assets.Load<SDKBundleSettings>(SETTING_RESOURCES_PATH) is { } registered) return registered;
        var file = assets.Load<TextAsset>(SETTING_RESOURCES_PATH);
        if (file == null) return null;
        var settings = Parse(file.Text);
        // Parsed once: later loads get the record itself.
        if (settings != null) assets.Register(SETTING_RESOURCES_PATH, settings);
        return settings;
    }

    /// <summary>
    /// Every number brought into a range the game can live with: a value outside it (an ad of 1e308 seconds, a fill
    /// rate of 7) is a warning and the default, so a typo never traps the player behind an ad card.
    /// </summary>
    private SDKBundleSettings InSaneRanges()
    {
        var defaults = new SDKBundleSettings();
        var network = simulatedAdNetwork;
        var networkDefaults = defaults.simulatedAdNetwork;
        interstitialIntervalTime = InRange(nameof(interstitialIntervalTime), interstitialIntervalTime, 0f, 3600f, defaults.interstitialIntervalTime);
        interstitialQuietAfterAdTime = InRange(nameof(interstitialQuietAfterAdTime), interstitialQuietAfterAdTime, 0f, 3600f, defaults.interstitialQuietAfterAdTime);
        interstitialFirstPlayTime = InRange(nameof(interstitialFirstPlayTime), interstitialFirstPlayTime, 0f, 86400f, defaults.interstitialFirstPlayTime);
        interstitialFirstLevel = (int)InRange(nameof(interstitialFirstLevel), interstitialFirstLevel, 0f, 35f, defaults.interstitialFirstLevel);
        network.loadSeconds = InRange("simulatedAdNetwork.loadSeconds", network.loadSeconds, 0f, 60f, networkDefaults.loadSeconds);
        network.adSeconds = InRange("simulatedAdNetwork.adSeconds", network.adSeconds, 0f, 120f, networkDefaults.adSeconds);
        network.fillRate = InRange("simulatedAdNetwork.fillRate", network.fillRate, 0f, 1f, networkDefaults.fillRate);
        return this;
    }

    private static float InRange(string name, float value, float min, float max, float fallback)
    {
        if (value >= min && value <= max) return value;
        Log.Warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{SETTING_RESOURCES_PATH}: {name} {value} is outside {min} to {max}; the default {fallback} is used."));
        return fallback;
    }

    private static SDKBundleSettings? Parse(string json)
    {
        try
        {
            var settings = JsonSerializer.Deserialize(json, SDKBundleSettingsJson.Default.SDKBundleSettings);
            if (settings is { simulatedAdNetwork: not null }) return settings.InSaneRanges();
            Log.Warning(SETTING_RESOURCES_PATH + " is not a settings record.");
        }
        catch (JsonException e)
        {
            // The parser names the place of the fault, never the values, so no key reaches the log.
            Log.Warning(SETTING_RESOURCES_PATH + " is not a valid settings file: " + e.Message);
        }
        return null;
    }
}
