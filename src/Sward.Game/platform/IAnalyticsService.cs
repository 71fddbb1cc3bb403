namespace Sward.Game.Platform;

/// <summary>The analytics service the bundle reports progression, design and ad events to.</summary>
public interface IAnalyticsService
{
    void Initialize();

    void AddProgressionEvent(ProgressionStatus status, string progression, int? score = null);

    void AddDesignEvent(string eventName, IDictionary<string, object>? fields = null);

    void AddAdEvent(AdAction action, AdFormat type, string network, string placement);
}
