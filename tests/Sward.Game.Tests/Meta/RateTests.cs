/*
 * Checks that the rating question is asked once per preferences store, even across restarts, and
 * what each answer does. Run boots the game on a preferences file in a temporary folder owned by
 * the test; calling it again disposes the old host and boots on the same file, as a restart would.
 * LevelChanged then sends the message that may open the question, so it needs a host from Run.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Storage;
using Sward.Game.Core;
using Sward.Game.Hosting;
using Sward.Game.Meta;
using Sward.Game.Platform;
using Sward.Game.Tests.Fakes;
using Sward.Game.UI;

public sealed class RateTests : IDisposable
{
    /// <summary>
    /// Created per test, so no answer leaks from one test into another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sward-rate-").FullName;
    private HeadlessHost? host;

    /// <summary>
    /// The host goes first because its preferences file lies in the folder that is deleted last.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        SingletonRegistry.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A run of the game on the preferences file of this test; a second call is a restart.</summary>
    private HeadlessHost Run()
    {
        // The old host must let go of the preferences file before the new one opens it, and its
        // singletons must not survive the restart.
        host?.Dispose();
        SingletonRegistry.ResetAll();
        host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")),
            PreferenceStore.Open(Path.Combine(folder, "prefs.db")), folder);
        GameEntry.Boot(host.World);
        host.Step();
        host.RunFor(0.4f);
        return host;
    }

    /// <summary>
    /// Null as long as no rate window has been created, which QuestionOpen treats as closed.
    /// </summary>
    private static RateWindow? Question => WindowMgr.Instance.allList.GetValueOrDefault(nameof(RateWindow)) as RateWindow;

    private static bool QuestionOpen => Question?.hasOpen == true;

    /// <summary>What the level manager sends once a level change has completed; then the question has time to open.</summary>
    private void LevelChanged()
    {
        Send.SendMsg(SendType.ShowRate, Send.EmptyArgs);
        host!.RunFor(0.4f);
    }

    [Fact]
    public void TheQuestionOpensAfterTheFirstLevelChangeOnlyAndNeverAgainAfterARestart()
    {
        var game = Run();
        LevelChanged();
        Assert.True(QuestionOpen);
        // The default asked for is 1, so reading 0 proves that the value was stored.
        Assert.Equal(0, World.Preferences.GetInt("SHOW_RATE", 1));

        game.Click("Win_RateWindow/Root/BG/btnNo");
        game.RunFor(0.4f);
        LevelChanged();
        Assert.False(QuestionOpen);

        // The new run knows about the earlier question only through the preferences file.
        Run();
        LevelChanged();
        Assert.False(QuestionOpen);
    }

    [Fact]
    public void QuittingWithTheQuestionOpenDoesNotBringItBack()
    {
        Run();
        LevelChanged();
        Assert.True(QuestionOpen);

        // Restarts without an answer, so having shown the question must be enough to mark it as
        // asked.
        Run();
        LevelChanged();

        Assert.False(QuestionOpen);
    }

    [Theory]
    [InlineData("btnYes", 1)]
    [InlineData("btnNo", 0)]
    public void AnAnswerClosesTheQuestionAndOnlyYesAsksForAReview(string button, int reviews)
    {
        var game = Run();
        var prompt = new FakeReviewPrompt();
        // Set after Run because the boot works on a new world; it only has to be in place before
        // the click.
        World.Platform.ReviewPrompt = prompt;
        LevelChanged();

        game.Click("Win_RateWindow/Root/BG/" + button);
        game.RunFor(0.4f);

        Assert.False(QuestionOpen);
        Assert.Equal(reviews, prompt.RequestCount);
    }

    [Fact]
    public void OnTheDesktopYesShowsAThankYouNoteAndALogLineInsteadOfAStore()
    {
        var game = Run();
        // Uses the real desktop prompt rather than the counting one, so its visible effects can be
        // checked.
        World.Platform.ReviewPrompt = new ThankYouReviewPrompt();
        LevelChanged();

        game.Click("Win_RateWindow/Root/BG/btnYes");

        Assert.True(TipWindow.Instance!.hasOpen);
        Assert.Equal(ThankYouReviewPrompt.ThankYouText, TipWindow.Instance.txtTip.Value);
        // Only the start of the line is compared, which leaves the rest of the wording free.
        Assert.Contains(game.Captured.Messages(LogLevel.Info), l => l.StartsWith("Review requested", StringComparison.Ordinal));
    }
}
