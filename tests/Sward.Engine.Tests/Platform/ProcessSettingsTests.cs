/*
 * Checks that setting a culture by name changes number formatting for the current thread and for
 * threads started later, and that an unknown name changes nothing but the log. Culture is state
 * shared beyond a single test, so the fields save it when the instance is built and Dispose puts
 * it back.
 */
using System.Globalization;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Platform;

namespace Sward.Engine.Tests.Platform;

public sealed class ProcessSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Taken before the test body runs. Without restoring these, later tests could format numbers
    /// by the culture left behind.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;
    private readonly CultureInfo? defaultCulture = CultureInfo.DefaultThreadCurrentCulture;
    private readonly CultureInfo? defaultUiCulture = CultureInfo.DefaultThreadCurrentUICulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
        CultureInfo.DefaultThreadCurrentCulture = defaultCulture;
        CultureInfo.DefaultThreadCurrentUICulture = defaultUiCulture;
        host.Dispose();
    }

    [Fact]
    public void En_us_gives_a_decimal_point_on_this_thread_and_on_threads_started_later()
    {
        // German writes a decimal comma, so the point expected later must come from SetCulture and
        // not from the machine's own setting.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,5", 1.5f.ToString());
        var settings = new ProcessSettings();

        settings.SetCulture("en-US");

        string? onOtherThread = null;
        string? otherUiCulture = null;
        var thread = new Thread(() =>
        {
            onOtherThread = 1.5f.ToString();
            otherUiCulture = CultureInfo.CurrentUICulture.Name;
        });
        thread.Start();
        // Waiting for the thread makes sure both captured values are written before they are
        // checked.
        thread.Join();
        Assert.Equal("1.5", 1.5f.ToString());
        Assert.Equal("1.5", onOtherThread);
        Assert.Equal("en-US", otherUiCulture);
        Assert.Equal("en-US", CultureInfo.CurrentUICulture.Name);
        Assert.Equal("en-US", settings.CultureName);
    }

    [Fact]
    public void An_unknown_culture_is_logged_and_the_current_one_stays()
    {
        var settings = new ProcessSettings();
        settings.SetCulture("en-US");

        // The earlier valid call gives a known culture to fall back on. The failed one must not
        // throw, and logs exactly one error.
        settings.SetCulture("xx-NOT-A-CULTURE-NAME-AT-ALL");

        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
        Assert.Equal("en-US", settings.CultureName);
        Assert.Single(host.Captured.Lines, l => l.Level == LogLevel.Error);
    }
}
