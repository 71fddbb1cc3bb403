/*
 * Feeds the bundle settings files with numbers inside and outside their ranges and checks which
 * are kept and which give way to a default with a warning. SettingsFile registers the JSON text,
 * and reading SDKBundle.SDKSettings is enough to have it parsed, so most tests need no boot. The
 * text must be registered before that read.
 */
namespace Sward.Game.Tests.SDKBundle;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using TazuGames;
using TazuGames.Bundles.Internal;

/// <summary>
/// A number in the settings file outside a range the game can live with is a warning and its default: an endless ad
/// card can always be closed, the rest of the file still counts.
/// </summary>
public sealed class SettingRangeTests : BundleTestBase
{
    /// <summary>
    /// Values are kept as text so that they reach the parser as written: 1e308 is a valid JSON
    /// number but far above the largest float, about 3.4e38. The last column is the default
    /// expected in its place, so an adSeconds of -3 has to read as 5.
    /// </summary>
    public static TheoryData<string, string, float> OutOfRange => new()
    {
        { "adSeconds", "1e308", 5f },
        { "adSeconds", "-3", 5f },
        { "loadSeconds", "86400", 1f },
        { "fillRate", "7", 1f },
        { "fillRate", "-0.5", 1f },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_out_of_range_network_number_is_a_warning_and_the_default(string field, string value, float fallback)
    {
        // The interval of 20 is valid and must survive, which shows that one bad number does not
        // discard the rest. With two dollar signs only doubled braces are filled in; single ones
        // are plain JSON.
        SettingsFile($$"""{ "enableAdNetworkAd": true, "interstitialIntervalTime": 20, "simulatedAdNetwork": { "{{field}}": {{value}} } }""");

        var settings = global::SDKBundle.SDKSettings!;

        var network = settings.simulatedAdNetwork;
        // The last arm stands for fillRate, so another field in the table needs an arm of its own.
        float read = field switch { "adSeconds" => network.adSeconds, "loadSeconds" => network.loadSeconds, _ => network.fillRate };
        Assert.Equal(fallback, read);
        Assert.Equal(20f, settings.interstitialIntervalTime);
        // The space after the field name keeps a longer name with the same beginning from
        // matching.
        Assert.Single(Captured.Messages(LogLevel.Warning), m => m.StartsWith($"SDKBundle/Settings: simulatedAdNetwork.{field} ", StringComparison.Ordinal));
    }

    public static TheoryData<string, string> OutOfRangePacing => new()
    {
        { "interstitialIntervalTime", "1e308" },
        { "interstitialQuietAfterAdTime", "-5" },
        { "interstitialFirstPlayTime", "1e9" },
        { "interstitialFirstLevel", "99" },
    };

    [Theory]
    [MemberData(nameof(OutOfRangePacing))]
    public void An_out_of_range_pacing_number_is_a_warning_and_the_default(string field, string value)
    {
        SettingsFile($$"""{ "{{field}}": {{value}} }""");

        var settings = global::SDKBundle.SDKSettings!;

        var defaults = new SDKBundleSettings();
        // All four pacing numbers are compared, so the bad one must fall back and the three absent
        // ones must hold their defaults too.
        Assert.Equal(
            (defaults.interstitialIntervalTime, defaults.interstitialQuietAfterAdTime, defaults.interstitialFirstPlayTime, defaults.interstitialFirstLevel),
            (settings.interstitialIntervalTime, settings.interstitialQuietAfterAdTime, settings.interstitialFirstPlayTime, settings.interstitialFirstLevel));
        Assert.Single(Captured.Messages(LogLevel.Warning), m => m.StartsWith($"SDKBundle/Settings: {field} ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_endless_ad_from_the_file_still_ends_so_its_card_can_be_closed()
    {
        SettingsFile("""{ "enableAdNetworkAd": true, "androidRewardAdUnitID": "r", "simulatedAdNetwork": { "adSeconds": 1e308, "loadSeconds": 0.5 } }""");
        BootAsShipped();
        Host.RunFor(2f);
        bool rewarded = false;

        AdManager.Instance.ShowRewardAD("pet_unlock", () => rewarded = true, null);
        // The 1e308 gives way to the default of 5 seconds, so 6 seconds reach the end of the ad
        // and its reward; taken as written, it would not end within the run.
        Host.RunFor(6f);

        Assert.True(rewarded);
    }

    [Fact]
    public void Numbers_in_range_are_kept_without_a_word()
    {
        // Zero is in range for the interval, the load time and the fill rate, so it must not be
        // mistaken for a missing value.
        SettingsFile("""{ "interstitialIntervalTime": 0, "simulatedAdNetwork": { "adSeconds": 120, "loadSeconds": 0, "fillRate": 0 } }""");

        var settings = global::SDKBundle.SDKSettings!;

        Assert.Equal(120f, settings.simulatedAdNetwork.adSeconds);
        Assert.Equal(0f, settings.simulatedAdNetwork.fillRate);
        Assert.Equal(0f, settings.interstitialIntervalTime);
        Assert.Empty(Captured.Messages(LogLevel.Warning));
    }

    private static void SettingsFile(string json) =>
        World.Assets.Register(SDKBundleSettings.SETTING_RESOURCES_PATH, new TextAsset("Settings", json));
}
