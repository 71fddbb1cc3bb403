using Sward.Engine.Platform.Ads;

namespace Sward.Engine.Platform.Analytics;

/// <summary>The analytics SDK: started once, then fed design, progression and ad events. Delivery is its own business.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }

    void Initialize();

    void TrackDesignEvent(string eventName, float? value = null, IReadOnlyDictionary<string, object>? fields = null);

    void TrackProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null, int? score = null);

    void TrackAdEvent(AdAction action, AdFormat format, string sdkName, string placement);
}
