namespace Sward.Engine.Platform.Ads;

/// <summary>The three kinds of ad; analytics ad events name the same kinds.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
    Banner,
}
