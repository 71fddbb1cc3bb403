using System.Globalization;
using Sward.Engine.Logging;

namespace Sward.Engine.Platform;

/// <summary>Sets the process culture for real and keeps the display and pacing choices for the host to apply.</summary>
public sealed class ProcessSettings : IProcessSettings
{
    public string CultureName { get; private set; } = CultureInfo.CurrentCulture.Name;

    public bool KeepScreenAwake { get; set; }

    public int VSyncIntervals { get; set; } = 1;

    public int TargetFrameRate { get; set; }

    public void SetCulture(string cultureName)
    {
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(cultureName, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            Log.Error($"Unknown culture \"{cultureName}\"; keeping {CultureInfo.CurrentCulture.Name}.");
            return;
        }
        // Threads started later take the defaults; the calling thread is switched now.
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureName = culture.Name;
    }
}
