namespace Sward.Game.Platform;

/// <summary>The three kinds of ad; analytics ad events name the same kinds.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
    Banner,
}
