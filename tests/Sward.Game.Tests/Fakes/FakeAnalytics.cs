/*
 * Turns each analytics call into a line of text in one shared list, in call order, so a test can
 * compare what was sent and in what order.
 */
namespace Sward.Game.Tests.Fakes;

using Sward.Game.Platform;

/// <summary>Records every event as one line ("ad Request RewardedVideo placement", "design name", "progression Start 3").</summary>
internal sealed class FakeAnalytics : IAnalyticsService
{
    public bool IsInitialized { get; private set; }

    public List<string> Events { get; } = [];

    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// The score is left out of the line.
    /// </summary>
    public void AddProgressionEvent(ProgressionStatus status, string progression, int? score = null) =>
        Events.Add("progression " + status + " " + progression);

    public void AddDesignEvent(string eventName, IDictionary<string, object>? fields = null) => Events.Add("design " + eventName);

    /// <summary>
    /// The network name is left out; action, format and placement make up the line.
    /// </summary>
    public void AddAdEvent(AdAction action, AdFormat type, string network, string placement) =>
        Events.Add("ad " + action + " " + type + " " + placement);
}
