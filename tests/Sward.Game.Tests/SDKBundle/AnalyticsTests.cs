/*
 * Checks the way of an event from the SDKBundle facade through AnalyticsManager and
 * ExternalAnalyticsWrapper to the analytics file, along with the stored counters, the user id, the
 * bundle log and version comparison. Events tracked before the wrapper is initialised wait in its
 * queue; initialising with consent writes them out, and without consent it drops them. Boot
 * reports a level start of its own, which expected lists and counts include. Tests that look at
 * writing problems call WaitForAnalytics before they read the log.
 */
using Provider = global::SDKBundle.AnalyticsProvider;
namespace Sward.Game.Tests.SDKBundle;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.UI;
using TazuGames.Bundles.Internal;
using TazuGames.Bundles.Internal.Analytics;

public sealed class AnalyticsTests : BundleTestBase
{
    [Fact]
    public void Events_tracked_before_analytics_is_up_are_written_once_in_order_before_later_ones()
    {
        // The global prefix is needed because plain SDKBundle means this test namespace here.
        global::SDKBundle.OnGameStarted("1");
        // The cast chooses the dictionary overload; a bare null would also fit the one that takes
        // a list.
        global::SDKBundle.TrackCustomEvent("early", (IDictionary<string, object>?)null);
        Assert.Equal(2, ExternalAnalyticsWrapper.QueuedEvents.Count);

        Boot();
        global::SDKBundle.GameSuccess("1");

        // The second start is the boot's own report of the level it builds.
        Assert.Equal(["Start 1", "Start 1", "Complete 1"], ProgressionEvents());
        // Boot also writes ad events, which are left out. Progression lines are named by their
        // status, and lines without one by their name, so both kinds can be compared in one order.
        var kinds = AnalyticsLines().Where(l => l.GetProperty("kind").GetString() != "ad")
            .Select(l => l.TryGetProperty("status", out var s) ? s.GetString() : l.GetProperty("name").GetString()).ToList();
        Assert.Equal(["Start", "early", "Start", "Complete"], kinds);
        Assert.Empty(ExternalAnalyticsWrapper.QueuedEvents);
    }

    [Fact]
    public void A_level_start_and_success_become_progression_lines_and_store_the_counters()
    {
        Boot();
        World.Clock.Set(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));

        global::SDKBundle.OnGameStarted("3");
        global::SDKBundle.GameSuccess("3");
        global::SDKBundle.OnGameStarted("4");
        global::SDKBundle.GameFailed("4");

        Assert.Equal(["Start 1", "Start 3", "Complete 3", "Start 4", "Fail 4"], ProgressionEvents());
        var complete = AnalyticsLines().First(l => l.TryGetProperty("status", out var s) && s.GetString() == "Complete");
        Assert.Equal("2026-05-01T12:00:00.000Z", complete.GetProperty("time").GetString());
        Assert.Equal(0, complete.GetProperty("values").GetProperty("score").GetInt32());
        // Boot's level 1 and levels 3 and 4 make three games. Only level 3 succeeded, and the
        // stored level is the last one started.
        Assert.Equal((3, 1, "4"), (AnalyticsStorageHelper.GetGameCount(), AnalyticsStorageHelper.GetSuccessfulGameCount(), AnalyticsStorageHelper.GetLevel()));
        // Finishing a level clears the flag, whether it was won or lost.
        Assert.False(AnalyticsManager.HasGameStarted);
    }

    [Fact]
    public void Custom_events_go_out_as_design_events_only_for_the_external_provider()
    {
        Boot();

        // A null and an empty provider list both fall back to the external provider, while a list
        // naming only the other provider produces no design event.
        AnalyticsManager.TrackCustomEvent("default_list", null, null, null);
        AnalyticsManager.TrackCustomEvent("empty_list", null, null, []);
        AnalyticsManager.TrackCustomEvent("own_only", null, null, [Provider.TazuAnalytics]);
        AnalyticsManager.TrackCustomEvent("external", new Dictionary<string, object> { ["coins"] = 12, ["map"] = "north" }, null, [Provider.ExternalAnalytics]);
        // List values are joined to the name with colons, so 3 and "red" give shop:3:red.
        global::SDKBundle.TrackCustomEvent("shop", new List<object> { 3, "red" });

        Assert.Equal(["default_list", "empty_list", "external", "shop:3:red"], DesignEvents());
        var values = AnalyticsLines().Single(l => l.GetProperty("kind").GetString() == "design" && l.GetProperty("name").GetString() == "external").GetProperty("values");
        // GetInt32 works only on a JSON number, so this also checks that 12 was not written as
        // text.
        Assert.Equal((12, "north"), (values.GetProperty("coins").GetInt32(), values.GetProperty("map").GetString()));
    }

    [Fact]
    public void A_value_list_longer_than_four_logs_one_error_and_is_still_sent()
    {
        Boot();
        const string error = " SDKBundle/Event Error: More than  4 events count, please use other methods!";

        // Four values are the limit and log nothing; the fifth triggers the error, yet the event
        // keeps all five values.
        global::SDKBundle.TrackCustomEvent("four", new List<object> { 1, 2, 3, 4 });
        Assert.False(Captured.Contains(error));
        global::SDKBundle.TrackCustomEvent("five", new List<object> { 1, 2, 3, 4, 5 });

        Assert.Equal(1, Captured.Count(error));
        Assert.Equal(["four:1:2:3:4", "five:1:2:3:4:5"], DesignEvents());
    }

    [Fact]
    public void Without_consent_the_queue_is_emptied_and_later_events_are_dropped()
    {
        global::SDKBundle.OnGameStarted("1");

        // There is no Boot in this test, so this is the call that decides about consent for the
        // event queued above.
        Assert.False(ExternalAnalyticsWrapper.Initialize(false));
        global::SDKBundle.GameSuccess("1");

        Assert.True(ExternalAnalyticsWrapper.IsDisabled);
        Assert.Empty(ExternalAnalyticsWrapper.QueuedEvents);
        // Neither the queued event nor the later one may even create the file.
        Assert.False(File.Exists(AnalyticsPath));
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_written_logs_one_error_and_play_goes_on()
    {
        // A folder where the file should be: every append fails, as on a read-only or full disk.
        Directory.CreateDirectory(AnalyticsPath);
        Boot();

        // Repeated writes fail here, but the log must hold a single error for them.
        for (int i = 1; i <= 3; i++)
        {
            global::SDKBundle.OnGameStarted(i.ToString());
            global::SDKBundle.GameSuccess(i.ToString());
        }
        Host.RunFor(1f);
        WaitForAnalytics();

        Assert.Single(Captured.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("analytics.jsonl", StringComparison.Ordinal));
        // The counters live in the preferences and not in the file, so they advance although
        // nothing can be written.
        Assert.Equal(3, AnalyticsStorageHelper.GetSuccessfulGameCount());
        Assert.Contains("MainWindow", WindowMgr.Instance.openList);
    }

    [Fact]
    public void An_analytics_file_that_can_be_written_again_says_so_and_holds_whole_lines_only()
    {
        Directory.CreateDirectory(AnalyticsPath);
        Boot();
        global::SDKBundle.OnGameStarted("1");
        WaitForAnalytics();

        // Deletes only an empty folder, which holds here because no event could be written. The
        // path is then free for a file.
        Directory.Delete(AnalyticsPath);
        // The writer pauses in real time after a failure, which stepping the game does not
        // shorten. The extra 200 ms make sure that the pause is over before the next event.
        Thread.Sleep(Sward.Engine.Logging.LineFile.FirstPause + TimeSpan.FromMilliseconds(200));
        global::SDKBundle.GameSuccess("1");
        WaitForAnalytics();
        global::SDKBundle.OnGameStarted("2");
        var lines = AnalyticsLines();

        Assert.Contains(Captured.Messages(LogLevel.Info), m => m.StartsWith("LocalAnalytics: writing events to analytics.jsonl works again; ", StringComparison.Ordinal));
        Assert.NotEmpty(lines);
    }

    [Fact]
    public void The_counters_keep_their_rules()
    {
        var prefs = World.Preferences;
        prefs.SetFloat(AnalyticsStorageHelper.HighScoreKey, 5f);
        // Equalling the high score does not count as beating it.
        Assert.False(AnalyticsStorageHelper.UpdateGameHighestScore(5f));
        Assert.True(AnalyticsStorageHelper.UpdateGameHighestScore(7.5f));
        Assert.Equal(7.5f, AnalyticsStorageHelper.GetGameHighestScore());

        // With no games played the rate is 0 rather than the result of a division by zero; 3 wins
        // in 4 games then give 0.75.
        Assert.Equal(0, AnalyticsStorageHelper.GetWinRate());
        Assert.False(AnalyticsStorageHelper.HasWinRate());
        prefs.SetInt(AnalyticsStorageHelper.GameCountKey, 4);
        prefs.SetInt(AnalyticsStorageHelper.SuccessfulGameCountKey, 3);
        Assert.Equal(0.75, AnalyticsStorageHelper.GetWinRate());
        Assert.True(AnalyticsStorageHelper.HasWinRate());

        AnalyticsStorageHelper.UpdateLevel("9");
        Assert.True(AnalyticsStorageHelper.HasLevel());
        // An empty level removes the stored one instead of counting as a level.
        AnalyticsStorageHelper.UpdateLevel("");
        Assert.False(AnalyticsStorageHelper.HasLevel());

        Assert.Equal(1, AnalyticsStorageHelper.IncrementInterstitialShownCount());
        // The two counters are separate: the first rewarded ad gives 1 and the interstitial count
        // is still 1. A shared counter would give 2 + 2 = 4.
        Assert.Equal(2, AnalyticsStorageHelper.IncrementRewardedVideoShownCount() + AnalyticsStorageHelper.GetInterstitialShownCount());
    }

    [Fact]
    public void A_game_played_listener_hears_the_count_and_a_new_high_score()
    {
        var heard = new List<(int, bool)>();
        AnalyticsManager.OnGamePlayed += (count, best) => heard.Add((count, best));

        AnalyticsManager.TrackGameStarted("1", null);
        AnalyticsManager.TrackGameFinished(true, 10f, "1", null);
        AnalyticsManager.TrackGameStarted("2", null);
        AnalyticsManager.TrackGameFinished(false, 4f, null, null);

        // 10 beats an empty record and 4 does not beat 10, while the count rises for a lost game
        // too.
        Assert.Equal([(1, true), (2, false)], heard);
        // Level "2" was stored at its start, and finishing with a null level clears it.
        Assert.False(AnalyticsStorageHelper.HasLevel());
    }

    [Fact]
    public void The_first_app_launch_is_told_once_and_the_user_id_stays()
    {
        int first = 0, launches = 0;
        AnalyticsManager.OnApplicationFirstLaunchEvent += () => first++;
        AnalyticsManager.OnApplicationLaunchEvent += () => launches++;

        AnalyticsManager.TrackApplicationLaunch();
        AnalyticsManager.TrackApplicationLaunch();
        string id = AnalyticsUserIdHelper.GetUserId();

        // Two launches raise the launch event twice but the first-launch event once.
        Assert.Equal((1, 2), (first, launches));
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, AnalyticsUserIdHelper.GetUserId());
    }

    [Fact]
    public void The_bundle_log_prints_by_level_in_its_line_format()
    {
        // Gives, for each level, whether info and warning lines are printed. Errors have no column
        // because they are printed at all three levels.
        var cases = new (TazuLogLevel Level, bool Info, bool Warning)[]
        {
            (TazuLogLevel.ERROR, false, false),
            (TazuLogLevel.WARNING, false, true),
            (TazuLogLevel.DEBUG, true, true),
        };
        foreach (var (level, info, warning) in cases)
        {
            // Without clearing, lines from the previous level would satisfy the checks for this
            // one.
            Captured.Clear();
            TazuLog.Initialize(level);
            TazuLog.Log("Tag", "info");
            TazuLog.LogW("Tag", "warning");
            TazuLog.LogE("Tag", "error");

            Assert.Equal(info, Captured.Contains(" SDKBundle/Tag: info", LogLevel.Info));
            Assert.Equal(warning, Captured.Contains(" SDKBundle/Tag: warning", LogLevel.Warning));
            Assert.True(Captured.Contains(" SDKBundle/Tag: error", LogLevel.Error), level.ToString());
        }
    }

    /// <summary>
    /// Pieces compare as numbers, so 1.2 is below 1.10 and beta2 is below beta10. A missing piece
    /// counts as 0, as does one that is not a number, which makes 1.x equal to 1.0. The beta part
    /// matters only between equal main versions, so 1.3-beta1 is still above 1.2.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.10", VersionComparisonResult.Lesser)]
    [InlineData("1.10", "1.2", VersionComparisonResult.Greater)]
    [InlineData("1.2.0", "1.2", VersionComparisonResult.Equal)]
    [InlineData("1.2-beta3", "1.2", VersionComparisonResult.Lesser)]
    [InlineData("1.2", "1.2-beta3", VersionComparisonResult.Greater)]
    [InlineData("1.2-beta2", "1.2-beta10", VersionComparisonResult.Lesser)]
    [InlineData("1.3-beta1", "1.2", VersionComparisonResult.Greater)]
    [InlineData("1.x", "1.0", VersionComparisonResult.Equal)]
    public void Versions_compare_piece_by_piece_with_betas_before_their_release(string a, string b, VersionComparisonResult expected) =>
        Assert.Equal(expected, Tracking.CompareVersions(a, b));
}
